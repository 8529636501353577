namespace Coingrove.Game.Redeem.Rules;

#pragma warning disable IDE1006, CA1715 // The SDK's own name for this interface.
/// <summary>Decides one cash event: paces it, draws its value, and counts it.</summary>
public interface EventPopManager
{
    string GetEventName();

    CanShowResult CanShowAndCount(string currency, bool isFloat, ValueLimit limit);
}
#pragma warning restore IDE1006, CA1715
