namespace Coingrove.Game.Redeem;

/// <summary>The value range a cash rule allows now, and which kind of rule set it.</summary>
public readonly struct ValueLimit(CashRuleManagerType cashRuleManagerType, float minLimit, float maxLimit)
{
    public readonly CashRuleManagerType cashRuleManagerType = cashRuleManagerType;
    public readonly float minLimit = minLimit;
    public readonly float maxLimit = maxLimit;
}
