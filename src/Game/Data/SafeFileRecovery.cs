using Coingrove.Engine.Logging;

namespace Coingrove.Game.Data;

/// <summary>
/// Reads a file written by <see cref="SafeFile"/>, for the records and for the preferences store
/// alike. A file that is gone or cannot be read falls back to its backup, which is put back in
/// place before the value is used, so a readable copy is never lost; a copy that cannot be read
/// is moved aside and logged, never overwritten unseen. A folder or a link standing where the
/// file or its backup belongs is moved aside too.
/// </summary>
internal static class SafeFileRecovery
{
    public delegate bool Reader<T>(string path, out T? value, out string? error);

    /// <summary>
    /// Reads <paramref name="path"/> or its backup with <paramref name="read"/>. The log names the
    /// file as <paramref name="what"/> ("Saved file") and says <paramref name="fresh"/> ("The record
    /// starts again from its defaults.") when no copy can be read. Returns false when neither the
    /// file nor its backup is there; true otherwise, with the value read, or with the default when
    /// no copy could be read (they are then moved aside).
    /// </summary>
    public static bool TryRead<T>(string path, Reader<T> read, EngineLog log, string what, string fresh, out T? value)
    {
        var backup = SafeFile.BackupPath(path);
        Warn(log, DataFolderEntry.MoveAsideIfOdd(path, DateTime.UtcNow));
        Warn(log, DataFolderEntry.MoveAsideIfOdd(backup, DateTime.UtcNow));
        string? error;
        if (!File.Exists(path))
        {
            if (!File.Exists(backup))
            {
                value = default;
                return false;
            }
            // Only the backup is there: the file was lost outside the game, or an older version
            // stopped between moving a damaged file aside and restoring its backup.
            if (read(backup, out value, out error))
            {
                SafeFile.RestoreBackup(path, DateTime.UtcNow, log.Warning);
                log.Warning($"{what} {path} was missing; restored it from its backup {backup}.");
                return true;
            }
            var backupAside = SafeFile.MoveAside(backup, DateTime.UtcNow);
            log.Warning($"{what} {path} was missing and its backup could not be read ({error}); moved the backup to {backupAside}. {fresh}");
            value = default;
            return true;
        }

        if (read(path, out value, out error))
        {
            GiveBackup(path, log, what);
            return true;
        }
        if (File.Exists(backup) && read(backup, out value, out _))
        {
            var damaged = SafeFile.RestoreBackup(path, DateTime.UtcNow, log.Warning);
            log.Warning($"{what} {path} could not be read ({error}); moved it to {damaged} and restored its backup {backup}.");
            return true;
        }
        var aside = SafeFile.MoveAside(path, DateTime.UtcNow);
        var backupNote = File.Exists(backup) ? $"its backup could not be read either and was moved to {SafeFile.MoveAside(backup, DateTime.UtcNow)}" : "it has no backup";
        log.Warning($"{what} {path} could not be read ({error}) and {backupNote}; moved it to {aside}. {fresh}");
        value = default;
        return true;
    }

    // A file written before every file got its backup gets one now. A full disk only delays that.
    private static void GiveBackup(string path, EngineLog log, string what)
    {
        try
        {
            SafeFile.EnsureBackup(path, log.Warning);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"{what} {path} has no backup yet and none could be written now: {e.Message}");
        }
    }

    private static void Warn(EngineLog log, string? note)
    {
        if (note is not null) log.Warning(note);
    }
}
