namespace Coingrove.Game.Data;

/// <summary>
/// Crash-safe file writing. A write goes to a fresh temporary file in the same folder, is flushed
/// to the disk and then renamed over the old file, whose previous content is kept as NAME.bak; a
/// file's first version is copied to NAME.bak as well, so every file has a good backup from the
/// moment it exists. A process killed at any moment therefore leaves a complete file, its backup,
/// or both. Nothing here writes through a link: a temporary file is always created new, and a
/// folder or a link standing where a file belongs is renamed aside (see <see cref="DataFolderEntry"/>).
/// </summary>
public static class SafeFile
{
    public const string BackupSuffix = ".bak";
    public const string TempSuffix = ".tmp";
    public const string CorruptInfix = ".corrupt-";

    public static string BackupPath(string path) => path + BackupSuffix;

    /// <summary>Writes the file through <paramref name="write"/>; keeps the old content as the backup.</summary>
    /// <returns>False, leaving the old file untouched, when <paramref name="write"/> returned false.</returns>
    public static bool Write(string path, Func<Stream, bool> write) => Write(path, write, unixMode: null);

    /// <summary>
    /// As <see cref="Write(string, Func{Stream, bool})"/>; on Unix the new file gets
    /// <paramref name="unixMode"/> from the moment it is created (Windows keeps its defaults).
    /// Odd entries moved out of the way are reported to <paramref name="note"/>.
    /// </summary>
    public static bool Write(string path, Func<Stream, bool> write, UnixFileMode? unixMode, Action<string>? note = null)
    {
        ArgumentNullException.ThrowIfNull(write);
        var backup = BackupPath(path);
        Report(note, DataFolderEntry.MoveAsideIfOdd(path, DateTime.UtcNow));
        Report(note, DataFolderEntry.MoveAsideIfOdd(backup, DateTime.UtcNow));
        var temp = path + TempSuffix;
        try
        {
            using (var stream = CreateTemp(temp, unixMode, note))
            {
                if (!write(stream)) return false;
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path))
            {
                // Replace links the old file to the backup before the rename, so the name never goes missing.
                File.Replace(temp, path, backup, ignoreMetadataErrors: true);
            }
            else
            {
                // The first version: it becomes its own backup before it takes the name.
                if (!File.Exists(backup)) CopyDurably(temp, backup, unixMode, note);
                File.Move(temp, path, overwrite: true);
            }
            temp = null;
            return true;
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode = null, Action<string>? note = null)
    {
        var copy = bytes.ToArray();
        Write(path, s =>
        {
            s.Write(copy);
            return true;
        }, unixMode, note);
    }

    /// <summary>Gives a readable file that has no backup (written by an older version) its backup now.</summary>
    public static void EnsureBackup(string path, Action<string>? note = null)
    {
        var backup = BackupPath(path);
        if (!DataFolderEntry.Exists(backup)) CopyDurably(path, backup, unixMode: null, note);
    }

    /// <summary>
    /// Puts NAME.bak back as NAME. The backup is copied to a temporary file in the same folder,
    /// flushed and renamed to NAME, so NAME never goes missing and the backup stays as it was. A
    /// file still at NAME (one that cannot be read) is moved aside as NAME.corrupt-TIMESTAMP in the
    /// same rename. Returns that path, or null when nothing was at NAME.
    /// </summary>
    public static string? RestoreBackup(string path, DateTime utcNow, Action<string>? note = null)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var source = new FileStream(BackupPath(path), FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var target = CreateTemp(temp, unixMode: null, note))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            string? aside = null;
            if (File.Exists(path))
            {
                aside = AsidePathFor(path, utcNow);
                File.Replace(temp, path, aside, ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, path);
            }
            temp = null;
            return aside;
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    /// <summary>
    /// Moves a file that cannot be read aside as NAME.corrupt-TIMESTAMP, so that nothing later
    /// overwrites it unseen. Returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow) => DataFolderEntry.MoveAside(path, utcNow);

    /// <summary>Deletes the file and its backup.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(BackupPath(path));
    }

    // A free NAME.corrupt-TIMESTAMP name for File.Replace to move the damaged file to.
    private static string AsidePathFor(string path, DateTime utcNow)
    {
        var probe = path + CorruptInfix + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var target = probe;
        for (var n = 2; DataFolderEntry.Exists(target); n++) target = probe + "-" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return target;
    }

    // Copies a file to a fresh temporary one, flushes it and renames it to the target.
    private static void CopyDurably(string source, string target, UnixFileMode? unixMode, Action<string>? note)
    {
        var temp = target + TempSuffix;
        try
        {
            using (var from = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var to = CreateTemp(temp, unixMode, note))
            {
                from.CopyTo(to);
                to.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
            temp = null;
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    // A temporary file is always created new: a stale one (a file or a link left by an earlier run)
    // is removed first, and a folder in its place is moved aside, so no write goes through a link.
    private static FileStream CreateTemp(string temp, UnixFileMode? unixMode, Action<string>? note)
    {
        if (DataFolderEntry.OddKind(temp) == "folder") Report(note, DataFolderEntry.MoveAsideIfOdd(temp, DateTime.UtcNow));
        else File.Delete(temp);
        // Unbuffered: whoever writes here hands over whole buffers (a record's bytes, a copy's
        // chunks), and a buffer of the stream's own would only be garbage after each save.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (unixMode is not null && !OperatingSystem.IsWindows()) options.UnixCreateMode = unixMode.Value;
        return new FileStream(temp, options);
    }

    private static void Report(Action<string>? note, string? text)
    {
        if (text is not null) note?.Invoke(text);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
