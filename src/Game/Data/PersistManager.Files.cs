namespace Coingrove.Game.Data;

public sealed partial class PersistManager
{
    public bool Exists(string identifier) => Exists(identifier, SavePath);

    public bool Exists(string identifier, SavePath path)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentNullException(nameof(identifier));
        Flush();
        return ExistsAt(Resolve(identifier, path));
    }

    public void Delete(string identifier) => Delete(identifier, SavePath);

    /// <summary>Deletes the saved file and its backup (or the preference key).</summary>
    public void Delete(string identifier, SavePath path)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentNullException(nameof(identifier));
        var location = Resolve(identifier, path);
        Flush();
        if (!IOSupported())
        {
            if (!_preferences.HasKey(location)) return;
            _preferences.DeleteKey(location);
            _preferences.Save();
            return;
        }
        if (File.Exists(location) || File.Exists(SafeFile.BackupPath(location))) SafeFile.Delete(location);
    }

    public void Clear() => DeleteAll(SavePath);

    public void Clear(SavePath path) => DeleteAll(path);

    public void DeleteAll() => DeleteAll(SavePath);

    /// <summary>
    /// Deletes every saved record in the base folder of <paramref name="path"/> and its
    /// sub-folders; the folder itself stays.
    /// </summary>
    /// <remarks>
    /// The data folder is shared with the host (settings, the shared preferences store, the log,
    /// caches) and holds the encode password, so only what this service writes for a record goes:
    /// a record file is named by its bare identifier, which has no dot (the game's records are
    /// class names such as "GameEntity"), plus its ".bak" and ".tmp" companions. Every name with
    /// an extension ("settings.json", "persist.key", "coingrove.log", ...) and every damaged copy
    /// set aside (NAME.corrupt-...) is left alone, and so is a sub-folder unless deleting records
    /// emptied it.
    /// </remarks>
    public void DeleteAll(SavePath path)
    {
        Flush();
        if (!IOSupported())
        {
            _preferences.DeleteAll();
            _preferences.Save();
            return;
        }
        var folder = new DirectoryInfo(BaseFolder(path));
        if (folder.Exists) DeleteRecords(folder);
    }

    /// <returns>Whether anything was deleted in <paramref name="folder"/> or below it.</returns>
    private static bool DeleteRecords(DirectoryInfo folder)
    {
        var deleted = false;
        foreach (var file in folder.GetFiles())
        {
            if (!IsRecordFileName(file.Name)) continue;
            file.Delete();
            deleted = true;
        }
        foreach (var sub in folder.GetDirectories())
        {
            // A link may lead out of the data folder: never follow it.
            if (sub.LinkTarget is not null || !DeleteRecords(sub)) continue;
            deleted = true;
            if (!sub.EnumerateFileSystemInfos().Any()) sub.Delete();
        }
        return deleted;
    }

    private static bool IsRecordFileName(string name)
    {
        if (name.EndsWith(SafeFile.BackupSuffix, StringComparison.Ordinal)) name = name[..^SafeFile.BackupSuffix.Length];
        else if (name.EndsWith(SafeFile.TempSuffix, StringComparison.Ordinal)) name = name[..^SafeFile.TempSuffix.Length];
        return name.Length > 0 && !name.Contains('.', StringComparison.Ordinal);
    }

    public List<FileInfo> GetFiles() => GetFiles(string.Empty, SavePath);

    public List<FileInfo> GetFiles(string? identifier) => GetFiles(identifier, SavePath);

    public List<FileInfo> GetFiles(string? identifier, SavePath path)
    {
        var folder = FolderAt(identifier, path);
        return folder is null ? [] : [.. folder.GetFiles()];
    }

    public List<DirectoryInfo> GetDirectories() => GetDirectories(string.Empty, SavePath);

    public List<DirectoryInfo> GetDirectories(string? identifier) => GetDirectories(identifier, SavePath);

    public List<DirectoryInfo> GetDirectories(string? identifier, SavePath path)
    {
        var folder = FolderAt(identifier, path);
        return folder is null ? [] : [.. folder.GetDirectories()];
    }

    private DirectoryInfo? FolderAt(string? identifier, SavePath path)
    {
        Flush();
        var location = string.IsNullOrEmpty(identifier) ? BaseFolder(path) : Resolve(identifier, path);
        var folder = new DirectoryInfo(location);
        return folder.Exists ? folder : null;
    }

    // A record whose file is gone but whose backup is there still exists: loading it puts the
    // backup back in place.
    private bool ExistsAt(string location) =>
        IOSupported()
            ? File.Exists(location) || Directory.Exists(location) || File.Exists(SafeFile.BackupPath(location))
            : _preferences.HasKey(location);
}
