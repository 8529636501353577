namespace Coingrove.Game.Redeem.Rules;

/// <summary>Bands judged by the part of the balance that random-value offers credited.</summary>
public sealed class RandCostTotalCashRule(string currency, IEnumerable<string> rules, RdmAchievementManager achievements) : BaseCostTotalCashRule(currency, rules)
{
    public override CashRuleManagerType Type => CashRuleManagerType.RandCostTotalCashRule;

    protected override float JudgeValue() => achievements.GetRandCash(currency);
}
