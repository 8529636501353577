namespace Coingrove.Game.Redeem;

/// <summary>One band: from <see cref="minAmount"/> earned on, offers are drawn from [randMin, randMax].</summary>
public sealed class CostTotalParam
{
    public float minAmount;
    public float randMin;
    public float randMax;
}
