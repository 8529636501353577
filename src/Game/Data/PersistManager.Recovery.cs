namespace Coingrove.Game.Data;

// Reading a record, with the fall-back to its backup when the file itself is gone or cannot be
// read (see SafeFileRecovery, shared with the preferences store).
public sealed partial class PersistManager
{
    private T? LoadFile<T>(RecordReader<T> reader, string location)
    {
        SafeFileRecovery.TryRead<T>(location, reader.TryReadFile, _log, "Saved file", "The record starts again from its defaults.", out var value);
        return value;
    }

    private T? LoadKey<T>(RecordReader<T> reader, string location)
    {
        if (reader.TryReadText(_preferences.GetString(location) ?? string.Empty, out var value, out var error)) return value;
        _log.Warning($"Preference {location} could not be read ({error}); the record starts again from its defaults.");
        return default;
    }
}
