/*
 * Numbers the kinds explicitly, with Unknow as the zero default.
 */
namespace Coingrove.Game.Redeem;

public enum CashRuleManagerType
{
    Unknow = 0,
    CostTotalCashRule = 1,
    RandCostTotalCashRule = 2,
}
