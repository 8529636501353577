using System.Globalization;

namespace Coingrove.Game.Data;

/// <summary>
/// Entries of the data folder that stand where the game keeps a plain file or a folder of its own:
/// a folder or a link where a saved file belongs, or a file where a cache folder belongs. Such an
/// entry is never written through or deleted: it is renamed aside (NAME.corrupt-TIMESTAMP), so
/// nothing in it is lost, and the game goes on. When even that fails the game cannot go on
/// safely, and <see cref="DataFolderBlockedException"/> names the path.
/// </summary>
public static class DataFolderEntry
{
    /// <summary>What is at <paramref name="path"/> when it is not a plain file: "folder" or "link"; null for a plain file or nothing.</summary>
    public static string? OddKind(string path)
    {
        // Read without following a link; nothing there reads as -1 rather than an exception,
        // which every save would otherwise throw and catch for its fresh temporary file.
        var attributes = new FileInfo(path).Attributes;
        if ((int)attributes == -1) return null;
        if ((attributes & FileAttributes.ReparsePoint) != 0) return "link";
        return (attributes & FileAttributes.Directory) != 0 ? "folder" : null;
    }

    /// <summary>True when a plain file, a folder or a link (even a dangling one) is at <paramref name="path"/>.</summary>
    public static bool Exists(string path) => File.Exists(path) || Directory.Exists(path);

    /// <summary>
    /// Renames a folder or a link found where a plain file belongs out of the way; returns the
    /// note for the log, or null when nothing odd was there.
    /// </summary>
    public static string? MoveAsideIfOdd(string path, DateTime utcNow)
    {
        var kind = OddKind(path);
        if (kind is null) return null;
        var aside = MoveAside(path, utcNow);
        return $"{path} was a {kind}, not a file the game wrote; moved it to {aside}.";
    }

    /// <summary>
    /// Makes sure <paramref name="folder"/> is a folder: a file or a link in its place is renamed
    /// aside first. Returns the note for the log, or null when nothing was in the way.
    /// </summary>
    public static string? EnsureFolder(string folder, DateTime utcNow)
    {
        string? note = null;
        var kind = OddKind(folder) is "link" ? "link" : File.Exists(folder) ? "file" : null;
        if (kind is not null)
        {
            var aside = MoveAside(folder, utcNow);
            note = $"{folder} was a {kind}, not the game's folder; moved it to {aside}.";
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderBlockedException(folder, e.Message, e);
        }
        return note;
    }

    /// <summary>Renames whatever is at <paramref name="path"/> (file, folder or link) to NAME.corrupt-TIMESTAMP; returns the new path.</summary>
    public static string MoveAside(string path, DateTime utcNow)
    {
        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + SafeFile.CorruptInfix + stamp;
        for (var n = 2; Exists(target); n++) target = path + SafeFile.CorruptInfix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            // A link is renamed itself (never its target); File.Move refuses links to folders.
            if (Directory.Exists(path) || OddKind(path) == "link") Directory.Move(path, target);
            else File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderBlockedException(path, e.Message, e);
        }
        return target;
    }
}
