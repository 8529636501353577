/*
 * Paces an event by an independent draw, keeping no state between decisions.
 */
using System.Globalization;

namespace Coingrove.Game.Redeem.Rules;

/// <summary>Pops by chance: <see cref="rate"/> percent of the events.</summary>
public sealed class EventWithRate(PopRule popRule, CoinRule coinRule, Random random) : BaseEventPopManager(popRule, coinRule)
{
    public readonly int rate = int.Parse(popRule.param, CultureInfo.InvariantCulture);

    protected override string? Judge()
    {
        // Draws 0 to 99, so rate 30 passes on 0 to 29.
        var r = random.Next(100);
        return r < rate ? null : "block by rate " + r + " " + rate;
    }

    protected override void Count(CanShowResult result)
    {
    }
}
