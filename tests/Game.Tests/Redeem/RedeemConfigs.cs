/*
 * Assembles the nested configuration from small pieces. Rule makes one pop rule, CurrencyObject
 * joins rules and cash bands with one fixed item, and Config wraps the currencies in the server's
 * envelope and returns text. Currency is the short way for a single currency.
 */
using System.Text.Json.Nodes;

namespace Coingrove.Game.Tests.Redeem;

/// <summary>Configuration texts in the server's JSON form, built from a few pop rules and bands.</summary>
internal static class RedeemConfigs
{
    public static string Currency(string currency, string cashRule, string[] bands, params JsonObject[] popRules) => Config(CurrencyObject(currency, cashRule, bands, popRules));

    /// <summary>
    /// Each band is "start,low,high": "5,0.01,0.02" draws from 0.01 to 0.02 once the cash has
    /// reached 5. A JsonNode can have only one parent, so a rule object already placed in one
    /// configuration throws if it is added to another; call Rule again instead.
    /// </summary>
    public static JsonObject CurrencyObject(string currency, string cashRule, string[] bands, params JsonObject[] popRules) => new()
    {
        ["currency"] = currency,
        ["is_float"] = "1",
        ["item_configs"] = new JsonArray(new JsonObject
        {
            ["item_name"] = "5",
            ["value"] = "5",
            ["item_conditions"] = new JsonArray(new JsonObject { ["name"] = "show_ad_number", ["param"] = 3, ["op"] = ">=" }),
        }),
        ["pop_rules"] = new JsonArray(popRules.Select(r => (JsonNode)r).ToArray()),
        ["cash_rule"] = new JsonObject
        {
            ["name"] = cashRule,
            ["params"] = new JsonArray(bands.Select(b => (JsonNode)new JsonObject { ["param"] = b }).ToArray()),
        },
    };

    public static string Config(params JsonObject[] currencies) => new JsonObject
    {
        ["isSuccess"] = true,
        ["data"] = new JsonObject { ["mulit_currency"] = new JsonArray(currencies.Select(c => (JsonNode)c).ToArray()) },
    }.ToJsonString();

    /// <summary>
    /// The meaning of param depends on kind: a rate where 100 always offers and 0 never does, a
    /// number of events to block, or a cooldown in seconds. coinNum is the amount paid when coin is
    /// fixed_coin.
    /// </summary>
    public static JsonObject Rule(string kind, string param, string eventName, string pick = "ad", string coin = "rand_coin", string coinNum = "") => new()
    {
        ["name"] = kind,
        ["pick_condition"] = pick,
        ["param"] = param,
        ["event"] = eventName,
        ["coin_rule_name"] = coin,
        ["coin_num"] = coinNum,
    };

    /// <summary>One PayPal event "E" of each pick condition, every event offered, on one band [0.2, 0.4].</summary>
    public static string EveryPick() => Currency("PayPal", "cost_total", ["0,0.2,0.4"],
        Rule("event_with_rate", "100", "Ad"),
        Rule("event_with_rate", "100", "Direct", "direct"),
        Rule("event_with_rate", "100", "Double", "double"),
        Rule("event_with_rate", "100", "Silent", "nopop", "fixed_coin", "0.25"),
        Rule("event_with_rate", "100", "DoubleFixed", "double", "fixed_coin", "0.25"));
}
