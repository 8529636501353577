using System.Text;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>
/// The persist service. Every identifier is one file in a base folder, written crash-safely
/// (see <see cref="SafeFile"/>): a file that cannot be read falls back to its backup, and a file
/// that cannot be read at all is moved aside and logged before the caller gets its default.
/// A save serialises the record at once and hands the bytes to a writer thread (see
/// <see cref="SaveWriter"/>), so the frame does not wait for the disk; reading, deleting, losing
/// focus and quitting first wait until every save handed over is on disk.
/// </summary>
public sealed partial class PersistManager : IPersist, IPersistInternal
{
    private readonly string _persistentDataPath;
    private readonly string _dataPath;
    private readonly IPreferencesStore _preferences;
    private readonly EngineLog _log;
    private readonly SaveHealth _health;
    private ISerializer? _serializer;
    private IEncoder? _encoder;
    private Encoding? _defaultEncoding;
    private string? _encodePassword;
    private bool _encodePasswordStored;
    private readonly World _world;
    private readonly SaveWriter _writer = new();
    private readonly Action _reportWrites;
    private bool _writeBehind;
    // A save's bytes on their way to the writer, kept between saves (taken while in use).
    private MemoryStream? _serialized;
    // Where each identifier is saved, worked out once.
    private readonly Dictionary<(string Identifier, SavePath Path), string> _locations = [];
    private string? _retired;

    /// <summary>Called after every successful save, before <see cref="OnSaved"/>.</summary>
    public PersistHandler? SaveCallback;

    /// <summary>Called after every successful load, before <see cref="OnLoaded"/>.</summary>
    public PersistHandler? LoadCallback;

    /// <summary>
    /// Saves go to the data folder of <paramref name="paths"/>, which a first run creates; the
    /// install folder is the one that holds the shipped assets. Without a shared preferences store
    /// the service keeps its own in the data folder. A save that the storage refuses (a full disk)
    /// is reported to <paramref name="health"/> instead of stopping the game.
    /// </summary>
    public PersistManager(GamePaths paths, World world, IPreferencesStore? preferences = null, SaveHealth? health = null)
    {
        ArgumentNullException.ThrowIfNull(paths);
        ArgumentNullException.ThrowIfNull(world);
        _persistentDataPath = paths.DataFolder;
        _dataPath = Path.GetDirectoryName(Path.TrimEndingDirectorySeparator(paths.AssetsFolder)) ?? AppContext.BaseDirectory;
        _log = world.Log;
        _health = health ?? new SaveHealth(world);
        _preferences = preferences ?? new JsonPreferencesStore(paths, world, _health);
        Directory.CreateDirectory(_persistentDataPath);
        _world = world;
        _writeBehind = world.Services.TryGet<SaveOptions>(out var options) && options.WriteBehind;
        _reportWrites = ReportWrites;
        world.Scheduler.AddFrameCallback(_reportWrites);
        // Subscribed after the world's own handler, so the saves made on losing focus come first.
        world.Input.FocusChanged += OnFocusChanged;
    }

    public event PersistHandler? OnSaved;

    public event PersistHandler? OnLoaded;

    public ISerializer Serializer
    {
        get => _serializer ??= new JsonSerializer { Log = _log };
        set => _serializer = value;
    }

    public IEncoder Encoder
    {
        get => _encoder ??= new SimpleEncoder();
        set => _encoder = value;
    }

    public Encoding DefaultEncoding
    {
        get => _defaultEncoding ??= Encoding.UTF8;
        set => _defaultEncoding = value;
    }

    public bool Encode { get; set; }

    public SavePath SavePath { get; set; } = SavePath.PersistentDataPath;

    public string EncodePassword
    {
        get
        {
            // The cached password must stay the one in the key file. If the file went away while
            // the game runs, the password in use is written back, so encoded saves stay readable.
            if (_encodePassword is null || (_encodePasswordStored && !File.Exists(EncodeKeyFile.PathIn(_persistentDataPath))))
            {
                _encodePassword = EncodeKeyFile.LoadOrCreate(_persistentDataPath, _encodePassword);
                _encodePasswordStored = true;
            }
            return _encodePassword;
        }
        set
        {
            _encodePassword = value;
            _encodePasswordStored = false;
        }
    }

    public bool LogError { get; set; }

    /// <summary>Files are always available on the desktop; tests switch to the preferences store.</summary>
    internal bool FilesSupported { get; set; } = true;

    public bool IOSupported() => FilesSupported;

    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
        Flush();
        // The shared preferences store writes behind the frame too; it stops with the saves.
        (_preferences as JsonPreferencesStore)?.Quit();
        // Whatever saves after this (other services closing) writes at once.
        _writeBehind = false;
        _writer.Stop();
        _world.Scheduler.RemoveFrameCallback(_reportWrites);
        _world.Input.FocusChanged -= OnFocusChanged;
    }

    /// <summary>Saves handed to the writer and not yet on disk.</summary>
    internal int PendingWrites => _writer.Pending;

    /// <summary>Waits until every save handed over is on disk, and reports how the writes went.</summary>
    public void Flush()
    {
        _writer.Flush();
        ReportWrites();
        (_preferences as JsonPreferencesStore)?.Flush();
    }

    private void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus) Flush();
    }

    // Outcomes of the writer's work, on the main thread: the log and the save health.
    private void ReportWrites() => _writer.ReportResults(_log, _health);

    /// <summary>
    /// Stops this service from writing: the save it wrote has been replaced (an import), and a
    /// task of the game that was torn down must not write its old records over the new ones.
    /// Each save refused is logged with <paramref name="why"/>.
    /// </summary>
    public void Retire(string why)
    {
        // What the old game saved before it was torn down lands first, so nothing of it can
        // arrive after the new save.
        Flush();
        _retired = why;
    }

    public bool IsFilePath(string path)
    {
        if (string.IsNullOrEmpty(path) || !Path.IsPathRooted(path)) return false;
        try
        {
            Path.GetFullPath(path);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return false;
        }
    }

    public void Save<T>(string identifier, T obj, bool encode, string? password, ISerializer? serializer, IEncoder? encoder, Encoding? encoding, SavePath path)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentNullException(nameof(identifier));
        if (_retired is { } why)
        {
            _log.Warning($"{identifier} is not saved: {why}.");
            return;
        }
        serializer ??= Serializer;
        encoding ??= DefaultEncoding;
        encoder ??= Encoder;
        if (encode) password ??= EncodePassword;
        var location = Resolve(identifier, path);
        bool written;
        try
        {
            written = Write(identifier, obj, encode, password, serializer, encoder, encoding, location);
        }
        catch (Exception e) when (SaveHealth.IsStorageFailure(e))
        {
            _health.Failed(location, e);
            return;
        }
        if (!written) return;
        if (!_writeBehind) _health.Succeeded();
        SaveCallback?.Invoke(obj, identifier, encode, password ?? string.Empty, serializer, encoder, encoding, path);
        OnSaved?.Invoke(obj, identifier, encode, password ?? string.Empty, serializer, encoder, encoding, path);
    }

    public T? Load<T>(string identifier, T? defaultValue, bool encode, string? password, ISerializer? serializer, IEncoder? encoder, Encoding? encoding, SavePath path)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentNullException(nameof(identifier));
        serializer ??= Serializer;
        encoding ??= DefaultEncoding;
        encoder ??= Encoder;
        if (encode) password ??= EncodePassword;
        var location = Resolve(identifier, path);
        Flush();
        if (!ExistsAt(location))
        {
            _log.Warning($"The specified identifier ({identifier}) does not exists. please use Exists () to check for existent before calling Load.\nreturning the default(T) instance.");
            return defaultValue;
        }

        var reader = new RecordReader<T>(serializer, encoder, encoding, encode, password ?? string.Empty);
        var result = IOSupported() ? LoadFile(reader, location) : LoadKey(reader, location);
        if (result is null) result = defaultValue;
        LoadCallback?.Invoke(result, identifier, encode, password ?? string.Empty, serializer, encoder, encoding, path);
        OnLoaded?.Invoke(result, identifier, encode, password ?? string.Empty, serializer, encoder, encoding, path);
        return result;
    }

    private bool Write<T>(string identifier, T obj, bool encode, string? password, ISerializer serializer, IEncoder encoder, Encoding encoding, string location)
    {
        if (!encode && IOSupported() && _writeBehind)
        {
            // The writer thread makes the folder when it is missing: a save costs the frame only its bytes.
            var bytes = Interlocked.Exchange(ref _serialized, null) ?? new MemoryStream();
            try
            {
                if (!TrySerialize(serializer, obj, bytes, encoding, identifier)) return false;
                _writer.Write(location, bytes.GetBuffer().AsSpan(0, (int)bytes.Length));
                return true;
            }
            finally
            {
                bytes.SetLength(0);
                _serialized = bytes;
            }
        }
        var folder = Path.GetDirectoryName(location);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        if (!encode && IOSupported()) return WriteNow(identifier, obj, serializer, encoding, location);

        using var buffer = new MemoryStream();
        if (!TrySerialize(serializer, obj, buffer, encoding, identifier)) return false;
        var text = encode
            ? encoder.Encode(Convert.ToBase64String(buffer.GetBuffer(), 0, (int)buffer.Length), password!)
            : StoredText.FromBytes(buffer.ToArray(), encoding);
        if (IOSupported())
        {
            if (_writeBehind) _writer.Write(location, encoding.GetBytes(text).AsSpan());
            else SafeFile.WriteAllBytes(location, encoding.GetBytes(text), note: _log.Warning);
        }
        else
        {
            _preferences.SetString(location, text);
            _preferences.Save();
        }
        return true;
    }

    // Apart from the write-behind path above, whose saves must not allocate the closure this needs.
    private bool WriteNow<T>(string identifier, T obj, ISerializer serializer, Encoding encoding, string location) =>
        SafeFile.Write(location, stream => TrySerialize(serializer, obj, stream, encoding, identifier), unixMode: null, _log.Warning);

    private bool TrySerialize<T>(ISerializer serializer, T obj, Stream stream, Encoding encoding, string identifier)
    {
        if (serializer is not ICheckedSerializer checkedSerializer)
        {
            serializer.Serialize(obj, stream, encoding);
            return true;
        }
        if (checkedSerializer.TrySerialize(obj, stream, encoding, out var error)) return true;
        _log.Error($"Could not save {identifier} with {serializer.GetType().Name}; the previous save is kept: {error?.Message}");
        return false;
    }

    private string Resolve(string identifier, SavePath path)
    {
        lock (_locations)
        {
            if (_locations.TryGetValue((identifier, path), out var known)) return known;
            // The game saves under a handful of names; a caller inventing names cannot grow this without end.
            if (_locations.Count >= 256) _locations.Clear();
            var location = IsFilePath(identifier) ? identifier : BaseFolder(path) + "/" + identifier;
            _locations[(identifier, path)] = location;
            return location;
        }
    }

    private string BaseFolder(SavePath path) => path switch
    {
        SavePath.PersistentDataPath => _persistentDataPath,
        SavePath.DataPath => _dataPath,
        _ => throw new ArgumentOutOfRangeException(nameof(path), path, "Unknown save path: saved data goes only to the data folder or the install folder."),
    };
}
