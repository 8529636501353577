using System.Globalization;
using Coingrove.Game.Data;

namespace Coingrove.Game.Redeem;

/// <summary>
/// The SDK's keys in the preferences store, each under "RDM_" + key, with an index under
/// "RDM_all_keys" of "key#type" entries (1 int, 2 string, 3 float) so every key can be listed.
/// </summary>
public sealed class RdmStore(IPreferencesStore preferences)
{
    public const string Prefix = "RDM_";
    public const string IndexKey = "RDM_all_keys";

    private const int IntType = 1;
    private const int StringType = 2;
    private const int FloatType = 3;

    public int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(preferences.GetString(Prefix + key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(preferences.GetString(Prefix + key), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => preferences.GetString(Prefix + key) ?? defaultValue;

    public void SetInt(string key, int value) => Set(key, value.ToString(CultureInfo.InvariantCulture), IntType);

    public void SetFloat(string key, float value) => Set(key, RdmBase.FloatToStirng(value), FloatType);

    public void SetString(string key, string value) => Set(key, value, StringType);

    /// <summary>Every indexed key with its value as text.</summary>
    public Dictionary<string, string> GetAll()
    {
        var all = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, type) in Index())
        {
            all[key] = type switch
            {
                IntType => GetInt(key).ToString(CultureInfo.InvariantCulture),
                FloatType => RdmBase.FloatToStirng(GetFloat(key)),
                _ => GetString(key),
            };
        }
        return all;
    }

    public void Save() => preferences.Save();

    /// <summary>
    /// What is wrong with the SDK's keys in a preferences store read from elsewhere (a save
    /// export): a key indexed as a number whose value is not a finite number of its type; null
    /// when they are sound.
    /// </summary>
    public static string? ProblemIn(IReadOnlyDictionary<string, string> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, type) in ParseIndex(values.GetValueOrDefault(IndexKey)))
        {
            if (!values.TryGetValue(Prefix + key, out var text)) continue;
            var sound = type switch
            {
                IntType => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
                FloatType => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
                _ => true,
            };
            if (!sound) return $"the ledger entry {Prefix + key} is \"{text}\", not a finite {(type == IntType ? "whole number" : "number")}";
        }
        return null;
    }

    private void Set(string key, string text, int type)
    {
        preferences.SetString(Prefix + key, text);
        if (Index().Any(e => e.Key == key)) return;
        var index = preferences.GetString(IndexKey) ?? "";
        preferences.SetString(IndexKey, (index.Length == 0 ? "" : index + ",") + key + "#" + type.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerable<(string Key, int Type)> Index() => ParseIndex(preferences.GetString(IndexKey));

    private static IEnumerable<(string Key, int Type)> ParseIndex(string? index)
    {
        foreach (var entry in (index ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var mark = entry.LastIndexOf('#');
            if (mark > 0 && int.TryParse(entry.AsSpan(mark + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var type)) yield return (entry[..mark], type);
        }
    }
}
