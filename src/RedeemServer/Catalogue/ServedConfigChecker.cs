/*
 * Validates one channel's "data" object and extracts its catalogue items. CheckData walks the
 * currencies in order and hands each one's items, pop rules and cash rule to a separate checker.
 * The first fault ends the walk with an InvalidDataException whose message starts with the path of
 * the faulty node, such as games.g1.default.mulit_currency[0].item_configs[2]. Currency names must
 * be unique within the channel, item names and events only within their currency. No state is kept
 * between calls.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Coingrove.RedeemServer.Catalogue;

/// <summary>Checks one channel's "data" object against what the game's redeem client can use.</summary>
internal static class ServedConfigChecker
{
    /// <summary>
    /// Matching in these sets is case-sensitive, and the fault messages for this set and s_picks
    /// are built from their contents.
    /// </summary>
    private static readonly HashSet<string> s_popKinds = ["event_with_rate", "event_with_interval", "event_with_cooldown"];
    private static readonly HashSet<string> s_picks = ["ad", "direct", "double", "nopop"];
    /// <summary>
    /// The faults for this set and s_cashRules spell out the accepted names by hand, so a new entry
    /// needs its message changed too.
    /// </summary>
    private static readonly HashSet<string> s_coinRules = ["rand_coin", "fixed_coin"];
    private static readonly HashSet<string> s_cashRules = ["cost_total", "rand_cost_total"];

    /// <summary>Returns the catalogue items of the data object; throws naming the first fault.</summary>
    public static List<CatalogueItem> CheckData(JsonNode? data, string where)
    {
        // A null or non-object "data" ends in the same fault as a missing array, which is why
        // ServedConfig.Parse can clone the node afterwards without a null test. An empty array
        // passes and gives no items.
        var currencies = (data as JsonObject)?["mulit_currency"] as JsonArray ?? throw Fault(where, "must hold a \"mulit_currency\" array");
        var items = new List<CatalogueItem>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var c = 0; c < currencies.Count; c++)
        {
            var at = $"{where}.mulit_currency[{c}]";
            var node = currencies[c] as JsonObject ?? throw Fault(at, "must be an object");
            var currency = Text(node, "currency", at);
            // Add returns false for a name already present, so one test covers repeats; comparison
            // is ordinal, so "USD" and "usd" count as two currencies.
            if (currency.Length == 0 || !seen.Add(currency)) throw Fault(at, $"currency \"{currency}\" is empty or repeated");
            if (Text(node, "is_float", at) is not ("0" or "1")) throw Fault(at, "\"is_float\" must be \"0\" or \"1\"");
            items.AddRange(CheckItems(node["item_configs"] as JsonArray ?? throw Fault(at, "needs an \"item_configs\" array"), currency, at));
            CheckPopRules(node["pop_rules"] as JsonArray ?? throw Fault(at, "needs a \"pop_rules\" array"), at);
            CheckCashRule(node["cash_rule"] as JsonObject ?? throw Fault(at, "needs a \"cash_rule\" object"), at);
        }
        return items;
    }

    /// <summary>
    /// An iterator: none of its checks run until the result is enumerated. AddRange in CheckData
    /// drains it at once, so item faults surface before the pop rules are looked at.
    /// </summary>
    private static IEnumerable<CatalogueItem> CheckItems(JsonArray items, string currency, string where)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < items.Count; i++)
        {
            var at = $"{where}.item_configs[{i}]";
            var item = items[i] as JsonObject ?? throw Fault(at, "must be an object");
            var name = Text(item, "item_name", at);
            if (name.Length == 0 || !names.Add(name)) throw Fault(at, $"item name \"{name}\" is empty or repeated");
            // Writing !(value > 0) instead of value <= 0 also rejects NaN, for which every
            // ordering comparison is false. The infinity test catches texts such as "1e999" that
            // overflow a double. Thousands separators are not accepted, so "1,000" fails to parse.
            if (!double.TryParse(Text(item, "value", at), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !(value > 0) || double.IsInfinity(value))
                throw Fault(at, "\"value\" must be a positive number text");
            // A missing list counts as an item without conditions.
            foreach (var condition in item["item_conditions"] as JsonArray ?? [])
            {
                if (condition is not JsonObject c || c["name"]?.GetValueKind() != JsonValueKind.String || c["param"]?.GetValueKind() != JsonValueKind.Number)
                    throw Fault(at, "every item condition needs a \"name\" text and a whole-number \"param\"");
            }
            yield return new CatalogueItem(currency, name, value);
        }
    }

    private static void CheckPopRules(JsonArray rules, string where)
    {
        var events = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < rules.Count; i++)
        {
            var at = $"{where}.pop_rules[{i}]";
            var rule = rules[i] as JsonObject ?? throw Fault(at, "must be an object");
            if (!s_popKinds.Contains(Text(rule, "name", at))) throw Fault(at, "\"name\" must be one of " + string.Join(", ", s_popKinds));
            if (!s_picks.Contains(Text(rule, "pick_condition", at))) throw Fault(at, "\"pick_condition\" must be one of " + string.Join(", ", s_picks));
            // The sign is allowed by the parse and refused by the range test: "30" and "0" pass,
            // "-1" parses but is below zero, "1.5" does not parse.
            if (!int.TryParse(Text(rule, "param", at), NumberStyles.Integer, CultureInfo.InvariantCulture, out var param) || param < 0) throw Fault(at, "\"param\" must be a whole number text");
            var eventName = Text(rule, "event", at);
            if (eventName.Length == 0 || !events.Add(eventName)) throw Fault(at, $"event \"{eventName}\" is empty or has two rules");
            var coin = Text(rule, "coin_rule_name", at);
            if (!s_coinRules.Contains(coin)) throw Fault(at, "\"coin_rule_name\" must be rand_coin or fixed_coin");
            // An unparsable number comes back as NaN, which fails the comparison just as zero or a
            // negative does. "coin_num" is read for fixed_coin only, so a rand_coin rule may leave
            // it out.
            if (coin == "fixed_coin" && !(ParseFloat(Text(rule, "coin_num", at)) > 0)) throw Fault(at, "a fixed coin needs a positive \"coin_num\"");
        }
    }

    private static void CheckCashRule(JsonObject rule, string where)
    {
        var at = where + ".cash_rule";
        if (!s_cashRules.Contains(Text(rule, "name", at))) throw Fault(at, "\"name\" must be cost_total or rand_cost_total");
        var bands = rule["params"] as JsonArray;
        if (bands is null || bands.Count == 0) throw Fault(at, "needs at least one band in \"params\"");
        // Lets the first band start at any amount, since no finite minimum is below it.
        var previous = double.NegativeInfinity;
        foreach (var band in bands)
        {
            // A band of the wrong shape becomes an empty text, which splits into one part and so
            // ends in the same fault as a malformed band.
            var text = (band as JsonObject)?["param"]?.GetValueKind() == JsonValueKind.String ? band!["param"]!.GetValue<string>() : "";
            var parts = text.Split(',');
            // Adding the three numbers spreads a NaN from any of them, so one test finds every
            // unparsable part. "0,1,5" followed by "10,2,8" passes; "10,8,2" fails because its
            // high end is below its low end, and a band starting at 5 fails after one starting at
            // 10.
            if (parts.Length != 3 || parts.Select(ParseFloat).ToArray() is not [var min, var low, var high] || double.IsNaN(min + low + high) || low < 0 || high < low || min < previous)
                throw Fault(at, $"band \"{text}\" must be \"minAmount,randMin,randMax\" with randMin <= randMax and minAmount rising");
            previous = min;
        }
    }

    /// <summary>
    /// Demands a JSON string even for numeric settings: "param": "5" is accepted, "param": 5 is a
    /// fault, as is a missing key.
    /// </summary>
    private static string Text(JsonObject node, string key, string where) =>
        node[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : throw Fault(where, $"\"{key}\" must be a text");

    /// <summary>
    /// NaN marks a failed parse, so callers must test in a way that NaN fails.
    /// </summary>
    private static double ParseFloat(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : double.NaN;

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it after "?? throw"
    /// within an expression.
    /// </summary>
    private static InvalidDataException Fault(string where, string what) => new($"{where} {what}");
}
