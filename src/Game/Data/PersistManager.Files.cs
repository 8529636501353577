namespace Coingrove.Game.Data;

public sealed partial class PersistManager
{
    public bool Exists(string identifier) => Exists(identifier, SavePath);

    public bool Exists(string identifier, SavePath path)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentNullException(nameof(identifier));
        return ExistsAt(Resolve(identifier, path));
    }

    public void Delete(string identifier) => Delete(identifier, SavePath);

    /// <summary>Deletes the saved file and its backup (or the preference key).</summary>
    public void Delete(string identifier, SavePath path)
    {
        if (string.IsNullOrEmpty(identifier)) throw new ArgumentNullException(nameof(identifier));
        var location = Resolve(identifier, path);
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

    /// <summary>Empties the base folder of <paramref name="path"/>; the folder itself stays.</summary>
    public void DeleteAll(SavePath path)
    {
        if (!IOSupported())
        {
            _preferences.DeleteAll();
            _preferences.Save();
            return;
        }
        var folder = new DirectoryInfo(BaseFolder(path));
        if (!folder.Exists) return;
        foreach (var file in folder.GetFiles()) file.Delete();
        foreach (var directory in folder.GetDirectories()) directory.Delete(recursive: true);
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
        var location = string.IsNullOrEmpty(identifier) ? BaseFolder(path) : Resolve(identifier, path);
        var folder = new DirectoryInfo(location);
        return folder.Exists ? folder : null;
    }

    private bool ExistsAt(string location) =>
        IOSupported() ? File.Exists(location) || Directory.Exists(location) : _preferences.HasKey(location);
}
