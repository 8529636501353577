/*
 * Turns one currency's configuration into working decision objects and answers whether an event
 * may pop. The constructor pairs each recognised pop rule with a coin rule and files the result by
 * event name, then chooses the cash rule. EventCanShow only looks the event up and delegates to
 * its manager, passing the limit the caller drew from the cash rule. Pacing state lives in those
 * managers, so this object must be kept between decisions.
 */
using System.Globalization;

namespace Coingrove.Game.Redeem.Rules;

/// <summary>One currency's decision objects: an event manager per known pop rule, and the cash rule.</summary>
public sealed class CurrencyPopManager
{
    public readonly CurrencyConfig currencyConfig;
    public readonly Dictionary<string, EventPopManager> eventPopManagers = new(StringComparer.Ordinal);
    public readonly CashRuleManager? cashRuleManager;

    public CurrencyPopManager(CurrencyConfig config, RdmAchievementManager achievements, Random random, Func<long> unixNow)
    {
        currencyConfig = config;
        foreach (var rule in config.popRules)
        {
            // Any name other than "fixed_coin" gives a random draw.
            CoinRule coin = rule.coinRuleName == "fixed_coin" ? new FixedCoinRule(ParseCoin(rule.coinNum)) : new RandCoinRule(random);
            EventPopManager? manager;
            try
            {
                manager = rule.name switch
                {
                    "event_with_rate" => new EventWithRate(rule, coin, random),
                    "event_with_interval" => new EventWithInterval(rule, coin),
                    "event_with_cooldown" => new EventWithCoolDown(rule, coin, unixNow),
                    _ => null,
                };
            }
            catch (Exception e) when (e is FormatException or OverflowException or ArgumentNullException)
            {
                // A rule whose parameter is not a whole number is left out, like a broken cash band:
                // its event is then refused, and the other events keep their rules.
                RdmBase.Log("parse the pop rule with exception:" + rule.eventName + " " + rule.param + " " + e.Message);
                continue;
            }
            // Two rules for one event share a key, so the later one replaces the earlier; an
            // unrecognised rule name leaves the earlier one standing.
            if (manager != null) eventPopManagers[rule.eventName] = manager;
        }
        cashRuleManager = config.cashRule.name switch
        {
            "cost_total" => new CostTotalCashRule(config.currency, config.cashRule.rules, achievements),
            "rand_cost_total" => new RandCostTotalCashRule(config.currency, config.cashRule.rules, achievements),
            _ => null,
        };
    }

    public CanShowResult EventCanShow(string eventName, ValueLimit limit) =>
        eventPopManagers.TryGetValue(eventName, out var manager)
            ? manager.CanShowAndCount(currencyConfig.currency, currencyConfig.isFloat, limit)
            : CanShowResult.Fail("not found this event pop manager");

    /// <summary>
    /// Unparsable text gives -1, which FixedCoinRule hands on and BaseEventPopManager refuses,
    /// since a value must be above zero.
    /// </summary>
    private static float ParseCoin(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : -1;
}
