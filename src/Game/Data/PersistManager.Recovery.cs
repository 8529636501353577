namespace Coingrove.Game.Data;

// Reading a record, with the fall-back to its backup when the file itself is gone or cannot be
// read. A readable copy is never lost: the backup is put back in place before the record is used.
public sealed partial class PersistManager
{
    private T? LoadFile<T>(RecordReader<T> reader, string location)
    {
        var backup = SafeFile.BackupPath(location);
        if (!File.Exists(location) && !Directory.Exists(location)) return LoadBackupOfMissing(reader, location, backup);
        if (reader.TryReadFile(location, out var value, out var error)) return value;

        if (File.Exists(backup) && reader.TryReadFile(backup, out value, out _))
        {
            var damaged = SafeFile.RestoreBackup(location, DateTime.UtcNow);
            _log.Warning($"Saved file {location} could not be read ({error}); moved it to {damaged} and restored its backup {backup}.");
            return value;
        }
        var aside = SafeFile.MoveAside(location, DateTime.UtcNow);
        var backupNote = File.Exists(backup) ? $"its backup could not be read either and was moved to {SafeFile.MoveAside(backup, DateTime.UtcNow)}" : "it has no backup";
        _log.Warning($"Saved file {location} could not be read ({error}) and {backupNote}; moved it to {aside}. The record starts again from its defaults.");
        return default;
    }

    // Only NAME.bak is there (the file was lost outside the game, or an older version stopped
    // between moving a damaged file aside and restoring its backup).
    private T? LoadBackupOfMissing<T>(RecordReader<T> reader, string location, string backup)
    {
        if (reader.TryReadFile(backup, out var value, out var error))
        {
            SafeFile.RestoreBackup(location, DateTime.UtcNow);
            _log.Warning($"Saved file {location} was missing; restored it from its backup {backup}.");
            return value;
        }
        var aside = SafeFile.MoveAside(backup, DateTime.UtcNow);
        _log.Warning($"Saved file {location} was missing and its backup could not be read ({error}); moved the backup to {aside}. The record starts again from its defaults.");
        return default;
    }

    private T? LoadKey<T>(RecordReader<T> reader, string location)
    {
        if (reader.TryReadText(_preferences.GetString(location) ?? string.Empty, out var value, out var error)) return value;
        _log.Warning($"Preference {location} could not be read ({error}); the record starts again from its defaults.");
        return default;
    }
}
