/*
 * Pins how RdmPopManager decides whether an event may show an offer, and at what value. Each rule
 * test builds a configuration with RedeemConfigs, turns it into a manager through Rules and calls
 * CanShow. The manager reads the shared _ledger, so cash credited before or between calls can move
 * the band. Interval and cooldown rules remember earlier calls, so those tests keep one manager
 * throughout. The last two tests look at the parsed configuration itself.
 */
using Coingrove.Game.Redeem;
using Coingrove.Game.Redeem.Rules;
using static Coingrove.Game.Tests.Redeem.RedeemConfigs;

namespace Coingrove.Game.Tests.Redeem;

public sealed class OfferRulesTests
{
    private readonly RdmAchievementManager _ledger = new(new RdmStore(new MemoryPreferences()), http: null);
    private long _now = 1_000_000;

    /// <summary>
    /// The clock is a lambda over _now, so raising the field also moves the time of a manager
    /// already built. The configuration must parse, since a null result is not handled here.
    /// </summary>
    private RdmPopManager Rules(string json) => new(RdmConfig.Parse(json)!, _ledger, new Random(7), () => _now);

    /// <summary>
    /// The bands start at 0 and 5, and a start belongs to its own band: 4.99 draws from 0.1 to 0.2,
    /// while exactly 5 draws from 0.01 to 0.02. Earnings of -1 lie below both starts and use the
    /// first band; 500 stays in the last.
    /// </summary>
    [Theory]
    [InlineData(4.99f, 0.1f, 0.2f)]
    [InlineData(5f, 0.01f, 0.02f)]
    [InlineData(-1f, 0.1f, 0.2f)]
    [InlineData(0f, 0.1f, 0.2f)]
    [InlineData(500f, 0.01f, 0.02f)]
    public void The_band_is_chosen_by_the_cash_already_earned(float earned, float low, float high)
    {
        _ledger.AddCashWithType(CoinRuleType.Fixed, "PayPal", earned);
        var rules = Rules(Currency("PayPal", "cost_total", ["0,0.1,0.2", "5,0.01,0.02"], Rule("event_with_rate", "100", "ClickPP")));
        // The value is drawn at random, so one draw could fall in range by luck. Fifty calls also
        // show that a rate of 100 does not block.
        for (var i = 0; i < 50; i++)
        {
            var offer = rules.CanShow("PayPal", "ClickPP");
            Assert.True(offer.canShow, offer.reason);
            Assert.InRange(offer.value, low, high);
            Assert.Equal((CoinRuleType.Rand, PickCondition.ad, "PayPal", true), (offer.coinRuleType, offer.pickCondition, offer.currency, offer.isFloat));
        }
    }

    [Fact]
    public void The_random_cash_rule_judges_only_what_random_offers_paid()
    {
        var rules = Rules(Currency("iPhone12", "rand_cost_total", ["0,0.1,0.2", "1,0.01,0.02"], Rule("event_with_rate", "100", "iP1")));
        // This fixed credit of 10 is far past the second band's start at 1 but leaves the first
        // band in force. The random credit of 1 below then reaches that start exactly and switches
        // the band.
        _ledger.AddCashWithType(CoinRuleType.Fixed, "iPhone12", 10);
        Assert.InRange(rules.CanShow("iPhone12", "iP1").value, 0.1f, 0.2f);
        _ledger.AddCashWithType(CoinRuleType.Rand, "iPhone12", 1);
        Assert.InRange(rules.CanShow("iPhone12", "iP1").value, 0.01f, 0.02f);
    }

    [Fact]
    public void An_interval_rule_counts_blocked_events_toward_the_next_offer()
    {
        var rules = Rules(Currency("PayPal", "cost_total", ["0,0.1,0.2"], Rule("event_with_interval", "3", "RainPP")));
        // ToList makes the nine calls once. Without it, each later pass over shown would call
        // CanShow again and advance the interval count.
        var shown = Enumerable.Range(0, 9).Select(_ => rules.CanShow("PayPal", "RainPP")).ToList();
        // The first event is offered at once and the next three are blocked, so offers fall on
        // calls 1, 5 and 9. The reason counts down the blocks left, this one included.
        Assert.Equal([true, false, false, false, true, false, false, false, true], shown.Select(r => r.canShow));
        Assert.Equal(["block by interval 3", "block by interval 2", "block by interval 1"], shown.Skip(1).Take(3).Select(r => r.reason));
    }

    [Fact]
    public void A_cooldown_rule_offers_once_per_interval_of_seconds()
    {
        var rules = Rules(Currency("PayPal", "cost_total", ["0,0.1,0.2"], Rule("event_with_cooldown", "90", "FlyPP")));
        Assert.True(rules.CanShow("PayPal", "FlyPP").canShow);
        _now += 90;
        // Exactly 90 seconds is still too early; the offer returns at 91. The blocked call does
        // not restart the wait, or the next one would be refused too.
        Assert.StartsWith("block by time", rules.CanShow("PayPal", "FlyPP").reason);
        _now += 1;
        Assert.True(rules.CanShow("PayPal", "FlyPP").canShow);
    }

    /// <summary>
    /// The coin is 0.5 and the ledger is empty, so the band starting at 0 applies. Its upper end of
    /// 0.5 refuses the coin, as the coin must be below it, and 0.6 lets it through. Under
    /// rand_cost_total the upper end of 0.2 does not limit a fixed coin. The -1 in the first row is
    /// not compared, because the value is checked only when the offer is shown.
    /// </summary>
    [Theory]
    [InlineData("cost_total", "0,0.1,0.5", false, -1f)]
    [InlineData("cost_total", "0,0.1,0.6", true, 0.5f)]
    [InlineData("rand_cost_total", "0,0.1,0.2", true, 0.5f)]
    public void A_fixed_coin_is_offered_only_below_its_cost_total_band(string cashRule, string band, bool shown, float value)
    {
        var rules = Rules(Currency("PayPal", cashRule, [band], Rule("event_with_rate", "100", "GoodsPP1", "direct", "fixed_coin", "0.5")));
        var offer = rules.CanShow("PayPal", "GoodsPP1");
        Assert.Equal(shown, offer.canShow);
        if (shown) Assert.Equal((value, CoinRuleType.Fixed), (offer.value, offer.coinRuleType));
        else Assert.Equal("block by value -1", offer.reason);
    }

    [Fact]
    public void A_double_offer_comes_back_at_half_its_drawn_value()
    {
        // Both ends of the band are 0.3, so the draw is certain and its half is 0.15.
        var rules = Rules(Currency("PayPal", "cost_total", ["0,0.3,0.3"], Rule("event_with_rate", "100", "RainPP", "double")));
        var offer = rules.CanShow("PayPal", "RainPP");
        Assert.Equal((PickCondition.doubleRule, 0.15f), (offer.pickCondition, offer.value));
    }

    /// <summary>
    /// A rule of unknown kind and an interval whose parameter is not a number are refused just like
    /// an event that was not configured. A rate of 0 is different: the rule is found, and it
    /// blocks.
    /// </summary>
    [Theory]
    [InlineData("Amazon", "ClickPP", "not find this currency Amazon")]
    [InlineData("PayPal", "NoSuchEvent", "not found this event pop manager")]
    [InlineData("PayPal", "Unknown", "not found this event pop manager")]
    [InlineData("PayPal", "BadParam", "not found this event pop manager")]
    [InlineData("PayPal", "Never", "block by rate")]
    public void Refusals_carry_their_reason(string currency, string eventName, string reason)
    {
        var rules = Rules(Currency("PayPal", "cost_total", ["0,0.1,0.2"],
            Rule("event_with_rate", "100", "ClickPP"),
            Rule("event_with_weather", "1", "Unknown"),
            Rule("event_with_interval", "often", "BadParam"),
            Rule("event_with_rate", "0", "Never")));
        var offer = rules.CanShow(currency, eventName);
        Assert.False(offer.canShow);
        Assert.StartsWith(reason, offer.reason);
        // A refusal carries these defaults, so canShow has to be checked before the other fields
        // mean anything.
        Assert.Equal((PickCondition.direct, CoinRuleType.Unknow, 0f, null), (offer.pickCondition, offer.coinRuleType, offer.value, offer.currency));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("true", false)]
    [InlineData("0", false)]
    public void Only_is_float_one_makes_a_currency_fractional(string text, bool isFloat)
    {
        // The replacement relies on the compact JSON, with no space after the colon. If the text
        // did not match, is_float would stay "1" and the two false cases would fail.
        var json = Currency("PayPal", "cost_total", ["0,0.1,0.2"]).Replace("\"is_float\":\"1\"", $"\"is_float\":\"{text}\"");
        Assert.Equal(isFloat, RdmConfig.Parse(json)!.currencyMap["PayPal"].isFloat);
    }

    [Fact]
    public void The_parser_reads_items_rules_and_bands_and_skips_a_broken_band()
    {
        // The broken band sits between two good ones, to show that reading goes on after it. The
        // pick condition "nonsense" is read as ad.
        var json = Currency("PayPal", "cost_total", ["0,0.1,0.2", "x,y", "5,0.01,0.02"], Rule("event_with_rate", "100", "ClickPP", "nonsense"));
        var config = RdmConfig.Parse(json)!;
        var payPal = config.currencyMap["PayPal"];
        var item = Assert.Single(config.GetAllItems("PayPal")!);
        Assert.Equal(("5", 5f, "PayPal", "show_ad_number", 3), (item.name, item.value, item.currency, item.conditions[0].name, item.conditions[0].value));
        Assert.Equal(PickCondition.ad, payPal.popRules[0].pickCondition);
        // The bands are checked through the cash rule that CurrencyPopManager builds from the
        // parsed currency, which is why a ledger, a random source and a clock are passed here.
        var cash = (BaseCostTotalCashRule)new CurrencyPopManager(payPal, _ledger, Random.Shared, () => 0).cashRuleManager!;
        Assert.Equal([0f, 5f], cash.param.Select(p => p.minAmount));
        Assert.Null(config.GetAllItems("Amazon"));
        // Text that is not JSON gives null instead of an exception.
        Assert.Null(RdmConfig.Parse("{not json"));
    }
}
