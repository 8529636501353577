namespace Coingrove.Game.UI.Spin;

/// <summary>What the wheel asks of the redeem SDK: event values, balances, the first catalogue item's price, credits.</summary>
public interface ISpinLedger
{
    /// <summary>The value the SDK's rules give the event now (0 when it offers nothing).</summary>
    float EventValue(string currency, string eventName);

    float GetCash(string currency);

    /// <summary>The price of the currency's catalogue item at that place, or null when there is none.</summary>
    float? ItemValue(string currency, int index);

    /// <summary>Credits a fixed amount to the ledger at once.</summary>
    void AddFixed(string currency, float amount);
}
