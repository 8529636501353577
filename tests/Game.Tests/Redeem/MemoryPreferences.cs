/*
 * Keeps preferences in a dictionary with case-sensitive keys, so tests can pass it to code that
 * needs a store and inspect the raw strings.
 */
using Coingrove.Game.Data;

namespace Coingrove.Game.Tests.Redeem;

/// <summary>A preferences store in memory that counts its saves.</summary>
internal sealed class MemoryPreferences : IPreferencesStore
{
    public Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Save only raises this count; a written value is visible in Values without it.
    /// </summary>
    public int Saves { get; private set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? GetString(string key, string? defaultValue = null) => Values.GetValueOrDefault(key, defaultValue!);

    public void SetString(string key, string value) => Values[key] = value;

    public void DeleteKey(string key) => Values.Remove(key);

    public void DeleteAll() => Values.Clear();

    public void Save() => Saves++;
}
