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
    private Dictionary<string, string>? _values;
    private bool _dirty;

    public JsonPreferencesStore(GamePaths paths, World world)
        : this(paths?.InData(FileName) ?? throw new ArgumentNullException(nameof(paths)), world?.Log ?? throw new ArgumentNullException(nameof(world)))
    {
    }

    internal JsonPreferencesStore(string path, EngineLog log)
    {
        _path = path;
        _log = log;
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

    public void Save()
    {
        if (!_dirty) return;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        SafeFile.WriteAllBytes(_path, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(Values));
        _dirty = false;
    }

    private Dictionary<string, string> Values => _values ??= Read();

    // Like the records: the backup stands in for a file that is gone or cannot be read, and is
    // put back in place before the store is used, so a readable copy is never lost.
    private Dictionary<string, string> Read()
    {
        var backup = SafeFile.BackupPath(_path);
        if (!File.Exists(_path))
        {
            if (!File.Exists(backup)) return new(StringComparer.Ordinal);
            if (TryRead(backup, out var kept))
            {
                SafeFile.RestoreBackup(_path, DateTime.UtcNow);
                _log.Warning($"Preferences file {_path} was missing; restored it from its backup {backup}.");
                return kept;
            }
            var backupAside = SafeFile.MoveAside(backup, DateTime.UtcNow);
            _log.Warning($"Preferences file {_path} was missing and its backup could not be read; moved the backup to {backupAside} and started with empty preferences.");
            return new(StringComparer.Ordinal);
        }
        if (TryRead(_path, out var values)) return values;
        if (File.Exists(backup) && TryRead(backup, out values))
        {
            var damaged = SafeFile.RestoreBackup(_path, DateTime.UtcNow);
            _log.Warning($"Preferences file {_path} could not be read; moved it to {damaged} and restored the backup {backup}.");
            return values;
        }
        var aside = SafeFile.MoveAside(_path, DateTime.UtcNow);
        var backupNote = File.Exists(backup) ? $"its backup could not be read either and was moved to {SafeFile.MoveAside(backup, DateTime.UtcNow)}" : "it has no backup";
        _log.Warning($"Preferences file {_path} could not be read and {backupNote}; moved it to {aside} and started with empty preferences.");
        return new(StringComparer.Ordinal);
    }

    private static bool TryRead(string path, out Dictionary<string, string> values)
    {
        try
        {
            var read = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(path));
            values = read is null ? new(StringComparer.Ordinal) : new(read, StringComparer.Ordinal);
            return read is not null;
        }
        catch (JsonException)
        {
            values = new(StringComparer.Ordinal);
            return false;
        }
    }
}
