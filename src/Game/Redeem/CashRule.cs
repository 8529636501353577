namespace Coingrove.Game.Redeem;

/// <summary>A currency's value bands, each "minAmount,randMin,randMax".</summary>
public sealed class CashRule
{
    public string name = "";
    public List<string> rules = [];
}
