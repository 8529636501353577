namespace Coingrove.Game.Data;

/// <summary>
/// A small key-value store of text, kept in one file. The persist service falls back on it where
/// files are not available, and the redeem client keeps its own keys in it.
/// </summary>
public interface IPreferencesStore
{
    bool HasKey(string key);

    string? GetString(string key, string? defaultValue = null);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes pending changes to the disk.</summary>
    void Save();
}
