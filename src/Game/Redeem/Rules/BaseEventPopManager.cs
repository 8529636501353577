namespace Coingrove.Game.Redeem.Rules;

/// <summary>The decision every pacing kind shares; the kinds differ in how they judge and count.</summary>
public abstract class BaseEventPopManager(PopRule popRule, CoinRule coinRule) : EventPopManager
{
    public readonly PopRule popRule = popRule;
    public readonly CoinRule coinRule = coinRule;

    public string GetEventName() => popRule.eventName;

    public CanShowResult CanShowAndCount(string currency, bool isFloat, ValueLimit limit)
    {
        CanShowResult result;
        var reason = Judge();
        if (reason != null)
        {
            result = CanShowResult.Fail(reason);
        }
        else
        {
            var type = coinRule.GetCoinRuleType();
            var value = coinRule.GetValue(limit);
            // A doubled offer is drawn at half: the game doubles it back when it shows the offer.
            result = value > 0
                ? CanShowResult.Success(currency, isFloat, popRule.pickCondition, type, popRule.pickCondition == PickCondition.doubleRule ? value * 0.5f : value)
                : CanShowResult.Fail("block by value " + RdmBase.FloatToStirng(value));
        }
        Count(result);
        return result;
    }

    /// <summary>Null when the event may pop now, else why not.</summary>
    protected abstract string? Judge();

    /// <summary>Runs on every result, shown or not.</summary>
    protected abstract void Count(CanShowResult result);
}
