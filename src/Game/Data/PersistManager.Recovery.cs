namespace Coingrove.Game.Data;

// Reading a record, with the fall-back to its backup when the file itself cannot be read.
public sealed partial class PersistManager
{
    private T? LoadFile<T>(RecordReader<T> reader, string location)
    {
        if (reader.TryReadFile(location, out var value, out var error)) return value;

        var backup = SafeFile.BackupPath(location);
        var aside = SafeFile.MoveAside(location, DateTime.UtcNow);
        if (File.Exists(backup) && reader.TryReadFile(backup, out value, out _))
        {
            File.Copy(backup, location);
            _log.Warning($"Saved file {location} could not be read ({error}); moved it to {aside} and restored its backup {backup}.");
            return value;
        }
        var backupNote = File.Exists(backup) ? $"its backup could not be read either and was moved to {SafeFile.MoveAside(backup, DateTime.UtcNow)}" : "it has no backup";
        _log.Warning($"Saved file {location} could not be read ({error}) and {backupNote}; moved it to {aside}. The record starts again from its defaults.");
        return default;
    }

    private T? LoadKey<T>(RecordReader<T> reader, string location)
    {
        if (reader.TryReadText(_preferences.GetString(location) ?? string.Empty, out var value, out var error)) return value;
        _log.Warning($"Preference {location} could not be read ({error}); the record starts again from its defaults.");
        return default;
    }
}
