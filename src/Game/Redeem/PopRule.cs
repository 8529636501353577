namespace Coingrove.Game.Redeem;

/// <summary>How often one cash event may offer cash, how the offer is collected and how its value is drawn.</summary>
public sealed class PopRule
{
    public string name = "";
    public PickCondition pickCondition;
    public string param = "";
    public string eventName = "";
    public string coinRuleName = "";
    public string coinNum = "";
}
