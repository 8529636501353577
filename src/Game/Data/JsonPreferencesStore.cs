using System.Text.Json;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Game.Settings;

namespace Coingrove.Game.Data;

/// <summary>
/// The preferences store as one JSON object of strings in the data folder, written crash-safely
/// (see <see cref="SafeFile"/>). A file that is gone or cannot be read is replaced by its backup;
/// with no readable backup the damaged files are moved aside and logged, and the store starts empty.
/// In the game (<see cref="SaveOptions.WriteBehind"/>) a save takes the bytes at once and a writer
/// thread puts them on disk, as the records are written (see <see cref="SaveWriter"/>): a save every
/// few seconds while the player swipes then costs no frame its disk flush. Losing focus and
/// <see cref="Quit"/> wait until the file is on disk.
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
    private SaveWriter? _writer;
    private readonly World? _world;
    private readonly Action? _reportWrites;

    /// <summary>A write that the storage refuses (a full disk) goes to <paramref name="health"/>; the changes stay pending.</summary>
    public JsonPreferencesStore(GamePaths paths, World world, SaveHealth? health = null)
        : this(paths?.InData(FileName) ?? throw new ArgumentNullException(nameof(paths)), world?.Log ?? throw new ArgumentNullException(nameof(world)), health)
    {
        if (!world.Services.TryGet<SaveOptions>(out var options) || !options.WriteBehind) return;
        _world = world;
        _writer = new SaveWriter();
        _reportWrites = ReportWrites;
        world.Scheduler.AddFrameCallback(_reportWrites);
        world.Input.FocusChanged += OnFocusChanged;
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
    public void Retire(string why)
    {
        // What the old game saved lands before the import, never after it.
        Flush();
        _retired = why;
    }

    /// <summary>Waits until every save handed to the writer is on disk, and reports how it went.</summary>
    public void Flush()
    {
        if (_writer is null) return;
        _writer.Flush();
        ReportWrites();
    }

    /// <summary>Puts every save on disk and stops writing behind: what saves after this (services closing) is written at once.</summary>
    public void Quit()
    {
        if (_writer is null) return;
        Flush();
        _writer.Stop();
        _writer = null;
        if (_world is null) return;
        _world.Scheduler.RemoveFrameCallback(_reportWrites!);
        _world.Input.FocusChanged -= OnFocusChanged;
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) Flush();
    }

    // Outcomes of the writer's work, on the main thread. A write that failed leaves the store
    // dirty, so the next save writes every pending change again.
    private void ReportWrites()
    {
        if (_writer is not null && _writer.ReportResults(_log, _health)) _dirty = true;
    }

    public void Save()
    {
        if (!_dirty) return;
        if (_retired is { } why)
        {
            _log.Warning($"The preferences are not saved: {why}.");
            return;
        }
        if (_writer is not null)
        {
            _writer.Write(_path, System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(Values));
            _dirty = false;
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
