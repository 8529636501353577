using System.Text.Json;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;

namespace Coingrove.Scenarios;

/// <summary>
/// Sets a scene up: credits the redeem SDK's ledger of a currency, as if the player had earned it
/// (a balance worth a cash-out, a coupon won on the wheel), once the SDK is open.
/// </summary>
public sealed class LedgerStep(string currency, float amount) : ScenarioStep
{
    public const double WaitSeconds = CashOpenStep.WaitSeconds;

    private readonly CashOpenStep _open = new(", so the ledger could not be credited");

    public override string Description => $"ledger {currency} +{amount}";

    public override StepStatus Tick(ScenarioContext context)
    {
        if (_open.Ready(context, out var status) == null) return status;
        RdmApi.AddCashWithType(CoinRuleType.Fixed, currency, amount);
        // Balance texts refresh as after any change.
        CoreServices.Find<Game.App.Events.IEvent>(context.World)?.Call(new FXMoney(currency));
        return StepStatus.Done;
    }

    /// <summary><c>{"currency": "PayPal", "add": 5.2}</c>.</summary>
    public static LedgerStep Parse(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("currency", out var c) && e.TryGetProperty("add", out var a) && a.ValueKind == JsonValueKind.Number)
            return new LedgerStep(ScenarioValues.Text(c, "ledger.currency"), a.GetSingle());
        throw new FormatException("'ledger' needs {\"currency\": name, \"add\": amount}, such as {\"currency\": \"Custom_Coupon\", \"add\": 1}.");
    }
}
