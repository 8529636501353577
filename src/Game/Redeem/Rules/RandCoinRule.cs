namespace Coingrove.Game.Redeem.Rules;

/// <summary>A uniform draw between the band's bounds.</summary>
public sealed class RandCoinRule(Random random) : CoinRule
{
    public float GetValue(ValueLimit limit) => limit.minLimit + (limit.maxLimit - limit.minLimit) * random.NextSingle();

    public CoinRuleType GetCoinRuleType() => CoinRuleType.Rand;
}
