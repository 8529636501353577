/*
 * Builds a sound submission body and derives variants of it, each on a deep copy, so the body
 * passed in stays unchanged.
 */
using System.Text.Json.Nodes;

namespace Coingrove.RedeemServer.Tests.Fixtures;

/// <summary>Submission bodies as the game builds them, for the shipped catalogue.</summary>
public static class Submissions
{
    /// <summary>
    /// The amount goes into both "amount" and "cashInfo"; the default 5.2 covers the item value of
    /// 5.0.
    /// </summary>
    public static JsonObject PayPal5(string device = "device-1", string email = "player@example.com", double amount = 5.2) => new()
    {
        ["gameId"] = "coingrove",
        ["packageName"] = "com.coingrove.game",
        ["system"] = "android",
        ["deviceId"] = device,
        ["idfa"] = "",
        ["amount"] = amount,
        ["paypalAccount"] = "player-paypal@example.com",
        ["email"] = email,
        ["itemName"] = "5",
        ["itemValue"] = 5.0,
        ["itemCurrency"] = "PayPal",
        ["cashInfo"] = new JsonObject { ["PayPal"] = amount },
        ["achievement"] = new JsonObject { ["open_times"] = "3" },
    };

    /// <summary>
    /// Adds the key or replaces its value; a null value stays in the body as JSON null, unlike
    /// Without, which drops the key.
    /// </summary>
    public static JsonObject With(this JsonObject body, string key, JsonNode? value)
    {
        var copy = (JsonObject)body.DeepClone();
        copy[key] = value;
        return copy;
    }

    public static JsonObject Without(this JsonObject body, string key)
    {
        var copy = (JsonObject)body.DeepClone();
        copy.Remove(key);
        return copy;
    }
}
