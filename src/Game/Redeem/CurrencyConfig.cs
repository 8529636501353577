namespace Coingrove.Game.Redeem;

/// <summary>One currency of the remote configuration: catalogue, pop rules and cash rule.</summary>
public sealed class CurrencyConfig
{
    public string currency = "";

    /// <summary>Amounts are fractional (dollars).</summary>
    public bool isFloat;

    public List<RdmItem> items = [];
    public List<PopRule> popRules = [];
    public CashRule cashRule = new();
}
