/*
 * Turns the server's configuration JSON into per-currency catalogues, pop rules and cash rules.
 * Parse checks the outer shape and the success flag, then ReadCurrency builds one entry for each
 * currency, using Text, Number and Pick to turn loosely typed fields into values. A null result
 * means the text is unusable, whereas a result with isSuccess false is a valid answer that keeps
 * the SDK closed; RdmConfigManager falls back to its cache only for the former.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Coingrove.Game.Redeem;

/// <summary>The remote configuration: per currency, its catalogue, pop rules and cash rule.</summary>
public sealed class RdmConfig
{
    public bool isSuccess;
    /// <summary>
    /// Keys are compared ordinally, so "usd" and "USD" are different currencies.
    /// </summary>
    public Dictionary<string, CurrencyConfig> currencyMap = new(StringComparer.Ordinal);

    public List<RdmItem>? GetAllItems(string currency) => currencyMap.TryGetValue(currency, out var config) ? config.items : null;

    /// <summary>Reads the configuration answer (or the cached copy); null when the text is not a configuration.</summary>
    public static RdmConfig? Parse(string json)
    {
        RdmBase.Log("ready to parse " + json);
        try
        {
            // Valid JSON that is not an object, such as an array or null, takes the same path as
            // malformed text: the exception is caught below and null returned.
            var root = JsonNode.Parse(json) as JsonObject ?? throw new JsonException("the configuration is not a JSON object");
            var config = new RdmConfig { isSuccess = root["isSuccess"] is JsonValue ok && ok.GetValueKind() == JsonValueKind.True };
            if (!config.isSuccess)
            {
                RdmBase.Log("rdm:get config but isSuccess is false");
                return config;
            }
            // A missing currency list gives an empty map, and the configuration still counts as
            // successful.
            foreach (var node in root["data"]?["mulit_currency"] as JsonArray ?? [])
            {
                // A malformed currency entry rejects the whole configuration, unlike a malformed
                // item or rule inside one, which is skipped.
                if (node is not JsonObject entry) throw new JsonException("a currency entry is not an object");
                var currency = ReadCurrency(entry);
                // If a currency appears twice, the later entry replaces the earlier one.
                config.currencyMap[currency.currency] = currency;
            }
            RdmBase.Log("rdm:get api correct and parse finish " + json);
            return config;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            RdmBase.Log("rdm:parse json error " + e.Message);
            return null;
        }
    }

    private static CurrencyConfig ReadCurrency(JsonObject entry)
    {
        var currency = Text(entry, "currency");
        // Text turns the number 1 and the string "1" into the same text, so either marks a float
        // currency; a JSON true reads as "true" and does not.
        var config = new CurrencyConfig { currency = currency, isFloat = Text(entry, "is_float") == "1" };
        foreach (var node in entry["item_configs"] as JsonArray ?? [])
        {
            if (node is not JsonObject item) continue;
            // The cast drops the fraction, so a param of "3.7" becomes 3. A param that is not
            // numeric throws FormatException, which makes Parse return null for the whole
            // configuration.
            var conditions = (item["item_conditions"] as JsonArray ?? []).OfType<JsonObject>()
                .Select(c => new RdmItemCondition { name = Text(c, "name"), value = (int)Number(c, "param"), op = Text(c, "op"), textId = Text(c, "text_id") }).ToList();
            config.items.Add(new RdmItem { currency = currency, name = Text(item, "item_name"), value = (float)Number(item, "value"), conditions = conditions });
        }
        foreach (var node in entry["pop_rules"] as JsonArray ?? [])
        {
            if (node is not JsonObject rule) continue;
            config.popRules.Add(new PopRule
            {
                name = Text(rule, "name"),
                pickCondition = Pick(Text(rule, "pick_condition")),
                param = Text(rule, "param"),
                eventName = Text(rule, "event"),
                coinRuleName = Text(rule, "coin_rule_name"),
                coinNum = Text(rule, "coin_num"),
            });
        }
        // Without a cash_rule object the cash rule stays as CurrencyConfig created it.
        if (entry["cash_rule"] is JsonObject cash)
        {
            config.cashRule.name = Text(cash, "name");
            config.cashRule.rules = (cash["params"] as JsonArray ?? []).OfType<JsonObject>().Select(p => Text(p, "param")).ToList();
        }
        return config;
    }

    /// <summary>
    /// An unknown or missing condition falls to ad, so a new server word does not make the
    /// configuration unreadable.
    /// </summary>
    private static PickCondition Pick(string text) => text switch
    {
        "direct" => PickCondition.direct,
        "double" => PickCondition.doubleRule,
        "nopop" => PickCondition.nopop,
        _ => PickCondition.ad,
    };

    // Texts may come as JSON strings or numbers; a missing key reads as the empty string.
    private static string Text(JsonObject node, string key) => node[key] switch
    {
        null => "",
        JsonValue v when v.GetValueKind() == JsonValueKind.String => v.GetValue<string>(),
        JsonValue v => v.ToJsonString(),
        _ => "",
    };

    /// <summary>
    /// A missing or empty field reads as 0. Parsing is culture-invariant, so "2.50" gives 2.5 on a
    /// device that writes decimals with a comma.
    /// </summary>
    private static double Number(JsonObject node, string key)
    {
        var text = Text(node, key);
        return text.Length == 0 ? 0 : double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
    }
}
