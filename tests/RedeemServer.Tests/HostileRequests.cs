using System.Text;
using System.Text.Json.Nodes;
using Coingrove.RedeemServer.Tests.Fixtures;
using Coingrove.RedeemServer.Transport;

namespace Coingrove.RedeemServer.Tests;

/// <summary>
/// Makes the fuzz test's requests from a seed: each one a path, a body, and whether the server
/// must file it as a new review. Sound submissions are mixed in, some carrying SQL in fields
/// that accept any text, so the count of reviews at the end has an exact expectation.
/// </summary>
public sealed class HostileRequests(int seed)
{
    private static readonly string[] s_sql =
    [
        "'; DROP TABLE reviews; --", "\" OR 1=1 --", "x'); DELETE FROM reviews WHERE ('1'='1", "1; SELECT pg_sleep(10)--",
        "'||(SELECT sqlite_version())||'", "%' UNION SELECT email FROM reviews --", "\\'; TRUNCATE reviews; --", "\0\u0001\u202e",
    ];

    private static readonly string[] s_fields = ["gameId", "packageName", "system", "deviceId", "idfa", "amount", "paypalAccount", "email", "itemName", "itemValue", "itemCurrency", "cashInfo", "achievement"];

    // Free-text fields a player's request may carry anything in: SQL there is still a sound review.
    private static readonly string[] s_freeText = ["packageName", "system", "idfa", "paypalAccount", "deviceId"];

    // Fields the server keeps as sent or leaves empty: a wrong type there does not spoil a review.
    private static readonly string[] s_optional = ["packageName", "system", "idfa", "cashInfo", "achievement"];

    private readonly Random _random = new(seed);
    private readonly TransportCipher _cipher = new(RunningServer.Key);
    private readonly TransportCipher _wrongKey = new("WrongKey-16chars");
    private int _next;

    public (string Path, string Body, bool FilesReview) Next()
    {
        var n = _next++;
        var path = _random.Next(4) == 0 ? "/mulitConfigV2" : "/submitV2";
        switch (_random.Next(13))
        {
            case 0: return (path, RandomText(_random.Next(0, 300)), false);
            case 1: return (path, Convert.ToBase64String(RandomBytes(_random.Next(1, 15) + 16 * _random.Next(0, 3))), false);
            case 2:
                var whole = _cipher.Encrypt(Sound(n).ToJsonString());
                return (path, whole[..Math.Max(1, _random.Next(whole.Length - 4))], false);
            case 3: return (path, _wrongKey.Encrypt(Sound(n).ToJsonString()), false);
            case 4: return (path, _random.Next(20) == 0 ? new string('A', 70_000 + _random.Next(200_000)) : _cipher.Encrypt(new string('x', 70_000)), false);
            case 5: return (path, _cipher.Encrypt(Sound(n).ToJsonString()[..(5 + _random.Next(60))]), false);
            case 6:
                var depth = 30 + _random.Next(3000);
                return (path, _cipher.Encrypt("{\"gameId\":" + new string('[', depth) + new string(']', depth) + "}"), false);
            case 7:
                var mistyped = Pick(s_fields.Where(f => f is not ("amount" or "itemValue")).ToArray());
                return ("/submitV2", _cipher.Encrypt(Sound(n).With(mistyped, WrongType()).ToJsonString()), s_optional.Contains(mistyped));
            case 8: return ("/submitV2", _cipher.Encrypt(Sound(n).With("itemName", Pick(["50", "AllAmount", "", "5 ", "iPhone12"])).ToJsonString()), false);
            case 9: return ("/submitV2", _cipher.Encrypt(BadAmount(Sound(n))), false);
            case 10:
                var field = Pick(s_fields.Where(f => f is not ("amount" or "itemValue" or "cashInfo" or "achievement")).ToArray());
                var withSql = Sound(n).With(field, Pick(s_sql));
                return ("/submitV2", _cipher.Encrypt(withSql.ToJsonString()), s_freeText.Contains(field));
            case 11: return (path, _cipher.Encrypt(Pick(["null", "[]", "\"text\"", "42", "{}", "{\"gameId\":null}", "{\"__proto__\":{}}"])), false);
            default: return ("/submitV2", _cipher.Encrypt(Sound(n).ToJsonString()), true);
        }
    }

    // Every sound submission is its own: a fresh e-mail address, so no two count as a retry.
    private static JsonObject Sound(int n) => Submissions.PayPal5(device: "fuzz-device-" + (n % 50), email: $"fuzz{n}@example.com");

    private string BadAmount(JsonObject body)
    {
        var text = body.Without("amount").ToJsonString();
        var amount = Pick(["-5", "NaN", "\"NaN\"", "Infinity", "1e400", "-0.0001", "4.99", "null", "\"5\"", "[5]"]);
        return text[..^1] + ",\"amount\":" + amount + "}";
    }

    private JsonNode? WrongType() => _random.Next(6) switch
    {
        0 => null,
        1 => JsonValue.Create(_random.Next()),
        2 => new JsonArray(1, 2, 3),
        3 => new JsonObject { ["nested"] = "x" },
        4 => JsonValue.Create(true),
        _ => JsonValue.Create(-1e300),
    };

    private T Pick<T>(T[] options) => options[_random.Next(options.Length)];

    private byte[] RandomBytes(int length)
    {
        var bytes = new byte[length];
        _random.NextBytes(bytes);
        return bytes;
    }

    private string RandomText(int length)
    {
        var text = new StringBuilder(length);
        for (var i = 0; i < length; i++) text.Append((char)_random.Next(1, 0x2FF));
        return text.ToString();
    }
}
