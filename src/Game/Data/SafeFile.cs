using System.Globalization;

namespace Coingrove.Game.Data;

/// <summary>
/// Crash-safe file writing. A write goes to a temporary file in the same folder, is flushed to the
/// disk and then renamed over the old file, whose previous content is kept as NAME.bak. A process
/// killed at any moment therefore leaves either the old or the new complete file behind.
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
    /// </summary>
    public static bool Write(string path, Func<Stream, bool> write, UnixFileMode? unixMode)
    {
        ArgumentNullException.ThrowIfNull(write);
        var temp = path + TempSuffix;
        try
        {
            using (var stream = OpenTemp(temp, unixMode))
            {
                if (!write(stream)) return false;
                stream.Flush(flushToDisk: true);
            }
            Commit(temp, path);
            temp = null;
            return true;
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, UnixFileMode? unixMode = null)
    {
        var copy = bytes.ToArray();
        Write(path, s =>
        {
            s.Write(copy);
            return true;
        }, unixMode);
    }

    /// <summary>
    /// Puts NAME.bak back as NAME. The backup is copied to a temporary file in the same folder,
    /// flushed and renamed to NAME, so NAME never goes missing and the backup stays as it was. A
    /// file still at NAME (one that cannot be read) is moved aside as NAME.corrupt-TIMESTAMP in the
    /// same rename. Returns that path, or null when nothing was at NAME.
    /// </summary>
    public static string? RestoreBackup(string path, DateTime utcNow)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var source = new FileStream(BackupPath(path), FileMode.Open, FileAccess.Read, FileShare.Read))
            using (var target = OpenTemp(temp, unixMode: null))
            {
                source.CopyTo(target);
                target.Flush(flushToDisk: true);
            }
            string? aside = null;
            if (File.Exists(path))
            {
                aside = AsidePath(path, utcNow);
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
    public static string MoveAside(string path, DateTime utcNow)
    {
        var target = AsidePath(path, utcNow);
        File.Move(path, target);
        return target;
    }

    /// <summary>Deletes the file and its backup.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(BackupPath(path));
    }

    private static string AsidePath(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + CorruptInfix + stamp;
        for (var n = 2; File.Exists(target); n++) target = path + CorruptInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    private static FileStream OpenTemp(string temp, UnixFileMode? unixMode)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (unixMode is null || OperatingSystem.IsWindows()) return new FileStream(temp, options);
        options.UnixCreateMode = unixMode.Value;
        var stream = new FileStream(temp, options);
        try
        {
            // A temporary file left by an earlier run keeps its own mode when reopened: set it again.
            File.SetUnixFileMode(stream.SafeFileHandle, unixMode.Value);
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static void Commit(string temp, string path)
    {
        if (File.Exists(path))
        {
            // Replace links the old file to the backup before the rename, so the name never goes missing.
            File.Replace(temp, path, BackupPath(path), ignoreMetadataErrors: true);
        }
        else
        {
            File.Move(temp, path, overwrite: true);
        }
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
