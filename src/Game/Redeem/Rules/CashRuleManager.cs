namespace Coingrove.Game.Redeem.Rules;

#pragma warning disable IDE1006, CA1715 // The SDK's own name for this interface.
/// <summary>Picks the value band from what the player has earned in the currency.</summary>
public interface CashRuleManager
{
    ValueLimit GetNextValueLimit();
}
#pragma warning restore IDE1006, CA1715
