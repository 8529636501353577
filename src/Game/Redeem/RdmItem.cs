namespace Coingrove.Game.Redeem;

/// <summary>A redeemable catalogue item: its price in its currency, and the conditions of its payout.</summary>
public sealed class RdmItem
{
    public string currency = "";
    public string name = "";
    public float value;
    public List<RdmItemCondition> conditions = [];
}
