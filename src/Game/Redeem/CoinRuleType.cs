/*
 * Decides whether credited cash also enters the random total: only Rand does.
 */
namespace Coingrove.Game.Redeem;

public enum CoinRuleType
{
    Rand = 0,
    Fixed = 1,
    Unknow = 2,
}
