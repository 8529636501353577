namespace Coingrove.Game.Redeem.Rules;

#pragma warning disable IDE1006, CA1715 // The SDK's own name for this interface.
/// <summary>Draws an offer's value within the cash rule's limit.</summary>
public interface CoinRule
{
    float GetValue(ValueLimit limit);

    CoinRuleType GetCoinRuleType();
}
#pragma warning restore IDE1006, CA1715
