/*
 * Picks the cash band by the currency's current balance, which is read again from the achievements
 * at each pick.
 */
namespace Coingrove.Game.Redeem.Rules;

/// <summary>Bands judged by the currency's balance.</summary>
public sealed class CostTotalCashRule(string currency, IEnumerable<string> rules, RdmAchievementManager achievements) : BaseCostTotalCashRule(currency, rules)
{
    public override CashRuleManagerType Type => CashRuleManagerType.CostTotalCashRule;

    protected override float JudgeValue() => achievements.GetCash(currency);
}
