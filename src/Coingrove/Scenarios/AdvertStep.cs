using Coingrove.Game.Sdk.Ads;
using Coingrove.Game.Sdk.Ads.Simulated;

namespace Coingrove.Scenarios;

/// <summary>
/// Acts on the full-screen advert our network shows: "finish" plays it to the end and closes it,
/// "close" closes it now (unpaid when it is a rewarded video not yet finished), "fail" makes it
/// break. Waits up to <see cref="WaitSeconds"/> of game time for an advert to come up.
/// </summary>
public sealed class AdvertStep(string action) : ScenarioStep
{
    public const double WaitSeconds = 10;

    public static readonly IReadOnlyList<string> Actions = ["finish", "close", "fail"];

    private double? _deadline;

    public override string Description => $"advert {action}";

    public override StepStatus Tick(ScenarioContext context)
    {
        var world = context.World;
        _deadline ??= world.Time.Time + WaitSeconds;
        var showing = (AdsSdk.Find(world)?.Network as SimulatedAdNetwork)?.Current;
        if (showing == null)
        {
            return world.Time.Time < _deadline
                ? StepStatus.Running
                : context.Fail($"no advert came up within {WaitSeconds} s");
        }
        switch (action)
        {
            case "finish":
                showing.Finish();
                break;
            case "close":
                showing.Close(confirmed: true);
                break;
            default:
                showing.Fail();
                break;
        }
        return StepStatus.Done;
    }

    public static AdvertStep Parse(string? action) =>
        action != null && Actions.Contains(action)
            ? new AdvertStep(action)
            : throw new FormatException($"'advert' must be one of {string.Join(", ", Actions)}, not '{action}'.");
}
