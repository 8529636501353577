/*
 * Passes each ledger call of the wheel straight to the static RdmApi and keeps no state of its
 * own.
 */
using Coingrove.Game.Redeem;

namespace Coingrove.Game.UI.Spin;

/// <summary>The wheel's ledger: the redeem SDK itself.</summary>
public sealed class RdmSpinLedger : ISpinLedger
{
    public float EventValue(string currency, string eventName) => RdmApi.ShowCollectWithEvent(currency, eventName).value;

    public float GetCash(string currency) => RdmApi.GetCash(currency);

    /// <summary>
    /// Null when the lookup finds no item; LoadFragConfig then uses the currency's default maximum.
    /// </summary>
    public float? ItemValue(string currency, int index) => RdmApi.GetRdmItemByIndex(currency, index)?.value;

    public void AddFixed(string currency, float amount) => RdmApi.AddCashWithType(CoinRuleType.Fixed, currency, amount);
}
