using System.Text.Json;
using Coingrove.Game.App;

namespace Coingrove.Scenarios;

/// <summary>
/// Sends a cash event to the cash service as the game's own senders do (a tenth collect sends
/// "ClickPP"), once the redeem SDK is open: waits up to <see cref="WaitSeconds"/> of real time.
/// </summary>
public sealed class CashStep(string currency, string eventName) : ScenarioStep
{
    public const double WaitSeconds = CashOpenStep.WaitSeconds;

    private readonly CashOpenStep _open = new($", so '{eventName}' could not be sent");

    public override string Description => $"cash event {currency} {eventName}";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (_open.Ready(context, out var status) is not { } fx) return status;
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
