using System.Text.Json;

namespace Coingrove.Scenarios;

/// <summary>
/// Time passes without the game: the player is away (the game loses the focus for a frame, the
/// device clock and the local time server move on, the game gets the focus back) or, with
/// <c>"sleep": true</c>, the machine sleeps (no focus change; the date and the time server move on
/// while the device's monotonic count stands). No frames run while the time passes.
/// </summary>
public sealed class AwayStep(double seconds, bool sleep) : ScenarioStep
{
    private bool _left;

    public override string Description => sleep ? $"sleep {seconds} s" : $"away {seconds} s";

    /// <summary>Longest time away a step may simulate: a year.</summary>
    public const double MaxSeconds = 366 * 24 * 3600;

    /// <summary>Reads <c>3600</c> or <c>{"seconds": 3600, "sleep": true}</c>.</summary>
    public static AwayStep Parse(JsonElement e)
    {
        var (value, sleep) = e.ValueKind switch
        {
            JsonValueKind.Number => (e, false),
            JsonValueKind.Object => (ScenarioValues.Required(e, "seconds", "away"), e.TryGetProperty("sleep", out var z) && ScenarioValues.Flag(z, "away.sleep")),
            _ => throw new FormatException($"'away' needs seconds (a number) or {{\"seconds\": N, \"sleep\": true}}, not {e.GetRawText()}."),
        };
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var seconds) || !double.IsFinite(seconds) || seconds < 0 || seconds > MaxSeconds)
            throw new FormatException($"'away' must be a number of seconds from 0 to {MaxSeconds} (a year), not {value.GetRawText()}.");
        return new AwayStep(seconds, sleep);
    }

    public override StepStatus Tick(ScenarioContext context)
    {
        var clock = context.Host.DeviceClock;
        if (sleep)
        {
            clock.Sleep(seconds);
            return StepStatus.Done;
        }
        if (!_left)
        {
            context.Input.Focus(false);
            _left = true;
            return StepStatus.Running;
        }
        clock.Away(seconds);
        context.Input.Focus(true);
        return StepStatus.Done;
    }
}
