using System.Text.Json;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Sdk;

namespace Coingrove.Scenarios;

/// <summary>
/// Sends a cash event to the cash service as the game's own senders do (a tenth collect sends
/// "ClickPP"), once the redeem SDK is open: waits up to <see cref="WaitSeconds"/> of real time.
/// </summary>
public sealed class CashStep(string currency, string eventName) : ScenarioStep
{
    public const double WaitSeconds = 20;

    // The redeem SDK opens on a real server's answer: the wait is in real time, however fast the frames run.
    private System.Diagnostics.Stopwatch? _waited;

    public override string Description => $"cash event {currency} {eventName}";

    public override StepStatus Tick(ScenarioContext context)
    {
        _waited ??= System.Diagnostics.Stopwatch.StartNew();
        if (CoreServices.Find<IFX>(context.World) is not { FxReady: true } fx)
        {
            return _waited.Elapsed.TotalSeconds < WaitSeconds
                ? StepStatus.Running
                : context.Fail($"the cash service was not ready within {WaitSeconds} s, so '{eventName}' could not be sent");
        }
        fx.SendEvent(currency, eventName);
        return StepStatus.Done;
    }

    /// <summary><c>"ClickPP"</c> (a PayPal event), or <c>{"currency": "Amazon", "event": "LevelAM"}</c>.</summary>
    public static CashStep Parse(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String && !string.IsNullOrWhiteSpace(e.GetString())) return new CashStep(GameConst.CURRENCY_PP, e.GetString()!);
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("event", out var ev) && ev.ValueKind == JsonValueKind.String)
        {
            var currency = e.TryGetProperty("currency", out var c) ? ScenarioValues.Text(c, "cash.currency") : GameConst.CURRENCY_PP;
            return new CashStep(currency, ScenarioValues.Text(ev, "cash.event"));
        }
        throw new FormatException("'cash' needs an event name such as \"ClickPP\", or {\"currency\": \"Amazon\", \"event\": \"LevelAM\"}.");
    }
}
