namespace Coingrove.Game.Redeem.Rules;

/// <summary>A set value; under a cost-total band it is offered only while below the band's top.</summary>
public sealed class FixedCoinRule(float fixedValue) : CoinRule
{
    public readonly float fixedValue = fixedValue;

    public float GetValue(ValueLimit limit) => limit.cashRuleManagerType switch
    {
        CashRuleManagerType.RandCostTotalCashRule => fixedValue,
        CashRuleManagerType.CostTotalCashRule => fixedValue < limit.maxLimit ? fixedValue : -1,
        _ => -1,
    };

    public CoinRuleType GetCoinRuleType() => CoinRuleType.Fixed;
}
