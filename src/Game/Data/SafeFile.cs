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
    public static bool Write(string path, Func<Stream, bool> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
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

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Write(path, s =>
        {
            s.Write(copy);
            return true;
        });
    }

    /// <summary>
    /// Moves a file that cannot be read aside as NAME.corrupt-TIMESTAMP, so that nothing later
    /// overwrites it unseen. Returns the new path.
    /// </summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + CorruptInfix + stamp;
        for (var n = 2; File.Exists(target); n++) target = path + CorruptInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, target);
        return target;
    }

    /// <summary>Deletes the file and its backup.</summary>
    public static void Delete(string path)
    {
        File.Delete(path);
        File.Delete(BackupPath(path));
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
