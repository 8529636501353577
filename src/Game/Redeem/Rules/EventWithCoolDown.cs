using System.Globalization;

namespace Coingrove.Game.Redeem.Rules;

/// <summary>Pops at most once per <see cref="interval"/> seconds of the device's UTC clock.</summary>
public sealed class EventWithCoolDown(PopRule popRule, CoinRule coinRule, Func<long> unixNow) : BaseEventPopManager(popRule, coinRule)
{
    public readonly int interval = int.Parse(popRule.param, CultureInfo.InvariantCulture);
    public long lastTs;

    protected override string? Judge()
    {
        var now = unixNow();
        return lastTs + interval < now ? null : $"block by time {lastTs} + {interval} >= {now}";
    }

    protected override void Count(CanShowResult result)
    {
        if (result.canShow) lastTs = unixNow();
    }
}
