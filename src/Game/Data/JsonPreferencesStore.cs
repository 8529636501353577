using System.Text.Json;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Game.Settings;

namespace Coingrove.Game.Data;

/// <summary>
/// The preferences store as one JSON object of strings in the data folder, written crash-safely
/// (see <see cref="SafeFile"/>). A file that is gone or cannot be read is replaced by its backup;
/// with no readable backup the damaged files are moved aside and logged, and the store starts empty.
/// </summary>
public sealed class JsonPreferencesStore : IPreferencesStore
{
    /// <summary>The store's file name in the data folder.</summary>
    public const string FileName = "preferences.json";

    private readonly string _path;
    private readonly EngineLog _log;
    private readonly SaveHealth? _health;
    private Dictionary<string, string>? _values;
    private bool _dirty;
    private string? _retired;

    /// <summary>A write that the storage refuses (a full disk) goes to <paramref name="health"/>; the changes stay pending.</summary>
    public JsonPreferencesStore(GamePaths paths, World world, SaveHealth? health = null)
        : this(paths?.InData(FileName) ?? throw new ArgumentNullException(nameof(paths)), world?.Log ?? throw new ArgumentNullException(nameof(world)), health)
    {
    }

    internal JsonPreferencesStore(string path, EngineLog log, SaveHealth? health = null)
    {
        _path = path;
        _log = log;
        _health = health;
    }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? GetString(string key, string? defaultValue = null) => Values.TryGetValue(key, out var value) ? value : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= Values.Remove(key);

    public void DeleteAll()
    {
        Values.Clear();
        _dirty = true;
    }

    /// <summary>Stops this store from writing (its file was replaced by an import); each refused save is logged with <paramref name="why"/>.</summary>
    public void Retire(string why) => _retired = why;

    public void Save()
    {
        if (!_dirty) return;
        if (_retired is { } why)
        {
            _log.Warning($"The preferences are not saved: {why}.");
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            SafeFile.WriteAllBytes(_path, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(Values), note: _log.Warning);
        }
        catch (Exception e) when (_health is not null && SaveHealth.IsStorageFailure(e))
        {
            // Still dirty: the next save writes every pending change.
            _health.Failed(_path, e);
            return;
        }
        _dirty = false;
        _health?.Succeeded();
    }

    private Dictionary<string, string> Values => _values ??= Read();

    // Like the records (see SafeFileRecovery): the backup stands in for a file that is gone or
    // cannot be read, and with no readable copy the store starts empty.
    private Dictionary<string, string> Read() =>
        SafeFileRecovery.TryRead<Dictionary<string, string>>(_path, TryRead, _log, "Preferences file", "The preferences start empty.", out var values) && values is not null
            ? values
            : new(StringComparer.Ordinal);

    private static bool TryRead(string path, out Dictionary<string, string>? values, out string? error)
    {
        error = null;
        try
        {
            var read = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            values = read is null ? null : new(read, StringComparer.Ordinal);
            if (read is null) error = "it holds null instead of an object";
            return read is not null;
        }
        catch (JsonException e)
        {
            values = null;
            error = e.Message;
            return false;
        }
    }
}
