/*
 * Checks a submission's fields and compares them with the served catalogue before a ReviewRequest
 * is built. TryRead first pulls out the required fields through Text and Number, which share one
 * reason variable, then tests game, e-mail, item, price and balance in that order. The first fault
 * found is the one reported.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Coingrove.RedeemServer.Catalogue;

namespace Coingrove.RedeemServer.Reviews;

/// <summary>Turns a decrypted submission into a <see cref="ReviewRequest"/>, or says what is wrong with it.</summary>
public static partial class ReviewRequestReader
{
    private const int MaxIdLength = 128;
    /// <summary>
    /// Also bounds "paypalAccount", not just the e-mail address.
    /// </summary>
    private const int MaxEmailLength = 254;

    // A float balance that reads 5.00 may be 4.99999; the client's own check compares floats too.
    private const double Tolerance = 1e-4;

    /// <summary>
    /// Exactly one of the result and the reason is null on return, and SubmitEndpoint relies on
    /// this when it answers with the reason.
    /// </summary>
    public static ReviewRequest? Read(JsonObject body, ServedConfig config, out string? reason)
    {
        ArgumentNullException.ThrowIfNull(body);
        ArgumentNullException.ThrowIfNull(config);
        var request = TryRead(body, config, out reason);
        return reason == null ? request : null;
    }

    private static ReviewRequest? TryRead(JsonObject body, ServedConfig config, out string? reason)
    {
        reason = null;
        // Once a call sets the reason, the following ones return a placeholder at once, so the
        // order of these lines decides which fault the player is told.
        var gameId = Text(body, "gameId", MaxIdLength, ref reason);
        var deviceId = Text(body, "deviceId", MaxIdLength, ref reason);
        var currency = Text(body, "itemCurrency", MaxIdLength, ref reason);
        var itemName = Text(body, "itemName", MaxIdLength, ref reason);
        var email = Text(body, "email", MaxEmailLength, ref reason);
        var account = Text(body, "paypalAccount", MaxEmailLength, ref reason);
        var itemValue = Number(body, "itemValue", ref reason);
        var amount = Number(body, "amount", ref reason);
        // Has to stand before the catalogue tests: after a fault the variables may hold
        // placeholders such as "" or 0.
        if (reason != null) return null;
        if (!config.ServesGame(gameId)) return Fail("unknown game", out reason);
        if (!EmailPattern().IsMatch(email)) return Fail("email is not a valid address", out reason);
        var prices = config.PricesOf(gameId, currency, itemName);
        if (prices.Count == 0) return Fail("itemName is not an item of itemCurrency", out reason);
        // The margin grows with prices above 1: for 5.00 it is 0.0005, so 4.9996 matches and 4.999
        // does not; for 0.50 it stays 0.0001. A price from any of the game's channels is accepted.
        if (!prices.Any(p => Math.Abs(p - itemValue) <= Tolerance * Math.Max(1, p))) return Fail("itemValue does not match the catalogue", out reason);
        // The margin here is fixed: for a value of 5, a balance of 4.99995 is enough and 4.9998 is
        // not.
        if (amount + Tolerance < itemValue) return Fail("amount is below the item's value", out reason);
        return new ReviewRequest
        {
            GameId = gameId,
            DeviceId = deviceId,
            PackageName = Optional(body, "packageName"),
            System = Optional(body, "system"),
            Idfa = Optional(body, "idfa"),
            Currency = currency,
            ItemName = itemName,
            ItemValue = itemValue,
            Amount = amount,
            Email = email,
            Account = account,
            CashInfo = body["cashInfo"]?.ToJsonString() ?? "",
            Achievement = body["achievement"]?.ToJsonString() ?? "",
        };
    }

    /// <summary>
    /// Sets the reason and returns null together, so a failing test fits in one return statement.
    /// </summary>
    private static ReviewRequest? Fail(string why, out string? reason)
    {
        reason = why;
        return null;
    }

    private static string Text(JsonObject body, string key, int maxLength, ref string? reason)
    {
        if (reason != null) return "";
        if (body[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.String)
        {
            reason = $"{key} must be a text";
            return "";
        }
        var text = value.GetValue<string>();
        if (text.Length == 0 || text.Length > maxLength) reason = $"{key} must be 1 to {maxLength} characters";
        return text;
    }

    private static double Number(JsonObject body, string key, ref string? reason)
    {
        if (reason != null) return 0;
        // Zero is accepted; the finiteness test refuses a number too large for a double.
        if (body[key] is not JsonValue value || value.GetValueKind() != JsonValueKind.Number || !value.TryGetValue(out double number) || !double.IsFinite(number) || number < 0)
        {
            reason = $"{key} must be a number, not negative";
            return 0;
        }
        return number;
    }

    /// <summary>
    /// Optional fields never cause a refusal: a missing or non-text value becomes "", and a long
    /// one is cut to 128 characters.
    /// </summary>
    private static string Optional(JsonObject body, string key) =>
        body[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? Truncate(value.GetValue<string>()) : "";

    private static string Truncate(string text) => text.Length > MaxIdLength ? text[..MaxIdLength] : text;

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s.]{2,}$", RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
