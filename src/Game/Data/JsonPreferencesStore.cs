using System.Text.Json;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Game.Settings;

namespace Coingrove.Game.Data;

/// <summary>
/// The preferences store as one JSON object of strings in the data folder, written crash-safely
/// (see <see cref="SafeFile"/>). A file that cannot be read is moved aside and logged, and the
/// store starts empty; its backup is tried first.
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

    private Dictionary<string, string> Read()
    {
        if (!File.Exists(_path)) return new(StringComparer.Ordinal);
        if (TryRead(_path, out var values)) return values;
        var backup = SafeFile.BackupPath(_path);
        var aside = SafeFile.MoveAside(_path, DateTime.UtcNow);
        if (File.Exists(backup) && TryRead(backup, out values))
        {
            _log.Warning($"Preferences file {_path} could not be read; moved it to {aside} and restored the backup {backup}.");
            File.Copy(backup, _path);
            return values;
        }
        _log.Warning($"Preferences file {_path} could not be read and has no readable backup; moved it to {aside} and started with empty preferences.");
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
