using System.Globalization;

namespace Coingrove.Game.Redeem.Rules;

/// <summary>Pops on one event, then skips the next <see cref="interval"/>; blocked events count toward the skip.</summary>
public sealed class EventWithInterval(PopRule popRule, CoinRule coinRule) : BaseEventPopManager(popRule, coinRule)
{
    public readonly int interval = int.Parse(popRule.param, CultureInfo.InvariantCulture);
    public int coolDown;

    protected override string? Judge() => coolDown == 0 ? null : "block by interval " + coolDown;

    // Kept at zero or above: an event refused for its value while due must not lock the rule for good.
    protected override void Count(CanShowResult result) => coolDown = result.canShow ? interval : Math.Max(0, coolDown - 1);
}
