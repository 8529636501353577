using System.Globalization;

namespace Coingrove.Art;

/// <summary>
/// Writes the files of one of our caches whole or not at all: a temporary file created new (never
/// written through a link left there), renamed into place, and removed again when the write fails,
/// so a full disk is not filled further. A folder in the way of an entry is renamed aside
/// (NAME.corrupt-TIMESTAMP), never deleted.
/// </summary>
internal sealed class CacheFiles(string entryKind, Action<string>? warn)
{
    public void WriteAtomic(string path, byte[] bytes)
    {
        MoveFolderAside(path);
        var temp = path + ".tmp";
        MoveFolderAside(temp);
        File.Delete(temp);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
            }
            File.Move(temp, path, overwrite: true);
            temp = null;
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    private void MoveFolderAside(string path)
    {
        if (!Directory.Exists(path)) return;
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        for (var n = 2; Directory.Exists(aside) || File.Exists(aside); n++) aside += "-" + n.ToString(CultureInfo.InvariantCulture);
        Directory.Move(path, aside);
        warn?.Invoke($"{path} was a folder, not {entryKind} file; moved it to {aside}.");
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
