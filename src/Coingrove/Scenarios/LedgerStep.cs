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
    public const double WaitSeconds = 20;

    // The redeem SDK opens on a real server's answer: the wait is in real time, however fast the frames run.
    private System.Diagnostics.Stopwatch? _waited;

    public override string Description => $"ledger {currency} +{amount}";

    public override StepStatus Tick(ScenarioContext context)
    {
        _waited ??= System.Diagnostics.Stopwatch.StartNew();
        if (CoreServices.Find<IFX>(context.World) is not { FxReady: true })
        {
            return _waited.Elapsed.TotalSeconds < WaitSeconds
                ? StepStatus.Running
                : context.Fail($"the cash service was not ready within {WaitSeconds} s, so the ledger could not be credited");
        }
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
