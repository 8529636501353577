using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Sdk;

namespace Coingrove.Scenarios;

/// <summary>
/// Waits until the cash service is open (the redeem SDK has answered), up to
/// <see cref="WaitSeconds"/> of real time: the SDK opens on a real server's answer, so the wait is
/// in real time however fast the frames run. What the game does as it opens (the daily sign-in
/// popping up) has happened when the step ends.
/// </summary>
public sealed class CashOpenStep(string why) : ScenarioStep
{
    public const double WaitSeconds = 20;

    private System.Diagnostics.Stopwatch? _waited;

    public override string Description => "wait for the cash service";

    /// <summary>The cash service once it is open; null while the wait goes on or once it failed.</summary>
    public IFX? Ready(ScenarioContext context, out StepStatus status)
    {
        ArgumentNullException.ThrowIfNull(context);
        _waited ??= System.Diagnostics.Stopwatch.StartNew();
        if (CoreServices.Find<IFX>(context.World) is { FxReady: true } fx)
        {
            status = StepStatus.Done;
            return fx;
        }
        status = _waited.Elapsed.TotalSeconds < WaitSeconds
            ? StepStatus.Running
            : context.Fail($"the cash service was not ready within {WaitSeconds} s{why}");
        return null;
    }

    public override StepStatus Tick(ScenarioContext context)
    {
        Ready(context, out var status);
        return status;
    }
}
