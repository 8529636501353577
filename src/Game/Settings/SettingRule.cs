using System.Globalization;
using System.Text.Json;

namespace Coingrove.Game.Settings;

/// <summary>
/// One entry of settings.json: its key (a dotted path for nested ones, "Ads.Fill"), what it
/// accepts, and where an accepted value goes. A value that is missing keeps the default; a value
/// that is of the wrong type, null or out of range is refused with a message that names the key,
/// the value and the default used instead.
/// </summary>
public sealed class SettingRule
{
    private readonly Func<JsonElement, GameSettings, bool> _apply;
    private readonly Func<GameSettings, string> _show;

    private SettingRule(string key, string expected, Func<JsonElement, GameSettings, bool> apply, Func<GameSettings, string> show)
    {
        Key = key;
        Expected = expected;
        _apply = apply;
        _show = show;
    }

    public string Key { get; }

    /// <summary>What the setting accepts, in words: "a whole number from 100 to 8192".</summary>
    public string Expected { get; }

    /// <summary>Puts <paramref name="value"/> into <paramref name="settings"/>; false (nothing changed) when it is not acceptable.</summary>
    public bool TryApply(JsonElement value, GameSettings settings) => _apply(value, settings);

    /// <summary>The setting's value in <paramref name="settings"/>, written as in the file.</summary>
    public string Show(GameSettings settings) => _show(settings);

    /// <summary>A whole number within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static SettingRule Integer(string key, int min, int max, Func<GameSettings, int> get, Action<GameSettings, int> set) =>
        new(key, $"a whole number from {min} to {max}",
            (e, s) =>
            {
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var v) || v < min || v > max) return false;
                set(s, v);
                return true;
            },
            s => get(s).ToString(CultureInfo.InvariantCulture));

    /// <summary>Null (not set) or a whole number within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static SettingRule OptionalInteger(string key, int min, int max, Func<GameSettings, int?> get, Action<GameSettings, int?> set) =>
        new(key, $"null or a whole number from {min} to {max}",
            (e, s) =>
            {
                if (e.ValueKind == JsonValueKind.Null)
                {
                    set(s, null);
                    return true;
                }
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out var v) || v < min || v > max) return false;
                set(s, v);
                return true;
            },
            s => get(s) is { } v ? v.ToString(CultureInfo.InvariantCulture) : "null");

    /// <summary>A finite number within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static SettingRule Number(string key, double min, double max, Func<GameSettings, double> get, Action<GameSettings, double> set) =>
        new(key, FormattableString.Invariant($"a number from {min} to {max}"),
            (e, s) =>
            {
                if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var v) || !double.IsFinite(v) || v < min || v > max) return false;
                set(s, v);
                return true;
            },
            s => get(s).ToString(CultureInfo.InvariantCulture));

    /// <summary>A text that <paramref name="valid"/> accepts.</summary>
    public static SettingRule Text(string key, string expected, Func<string, bool> valid, Func<GameSettings, string> get, Action<GameSettings, string> set) =>
        new(key, expected,
            (e, s) =>
            {
                if (e.ValueKind != JsonValueKind.String || e.GetString() is not { } v || !valid(v)) return false;
                set(s, v);
                return true;
            },
            s => JsonSerializer.Serialize(get(s)));

    /// <summary>A list of texts, each accepted by <paramref name="validItem"/>.</summary>
    public static SettingRule TextList(string key, string expected, Func<string, bool> validItem, Func<GameSettings, List<string>> get, Action<GameSettings, List<string>> set) =>
        new(key, expected,
            (e, s) =>
            {
                if (e.ValueKind != JsonValueKind.Array) return false;
                var items = new List<string>();
                foreach (var item in e.EnumerateArray())
                {
                    if (item.ValueKind != JsonValueKind.String || item.GetString() is not { } v || !validItem(v)) return false;
                    items.Add(v);
                }
                set(s, items);
                return true;
            },
            s => JsonSerializer.Serialize(get(s)));
}
