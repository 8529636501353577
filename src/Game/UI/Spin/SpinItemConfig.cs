using System.Globalization;

namespace Coingrove.Game.UI.Spin;

/// <summary>One slot of the wheel: what it credits, how much, and how likely it is drawn.</summary>
public sealed class SpinItemConfig(string currency, string eventName, float amount, int weight, Func<SpinItemConfig, int>? reCacWeight = null)
{
    /// <summary>The ledger currency credited.</summary>
    public string Currency { get; } = currency;

    /// <summary>The cash event whose value gives the amount; empty for fixed slots.</summary>
    public string EventName { get; } = eventName;

    public float Amount { get; private set; } = amount;

    /// <summary>The current draw weight.</summary>
    public int Weight { get; set; } = weight;

    /// <summary>The weight the slot was made with.</summary>
    public int InitWeight { get; } = weight;

    public string Remark { get; init; } = "";

    /// <summary>Works the weight out afresh before each draw; null keeps it fixed.</summary>
    public Func<SpinItemConfig, int>? ReCacWeight { get; } = reCacWeight;

    public bool IsNullCurrency => string.IsNullOrEmpty(Currency);

    public bool IsNullEvent => string.IsNullOrEmpty(EventName);

    public void ResetAmount(float amount) => Amount = amount;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Currency :{0} EventName={1} Amount={2}", Currency, EventName, Amount);
}
