namespace Hearth.Assets;

/// <summary>
/// Text assets from a folder: a packaged path that starts with <c>prefix</c> maps to a file under
/// <c>folder</c>, with the packaged extension replaced (for example
/// "Assets/Asset/Configs/Tree.asset" → "Assets/Configs/Tree.json"). Paths that would leave the
/// folder are refused.
/// </summary>
public sealed class FolderAssetSource(string prefix, string folder, string? fileExtension = null) : IAssetSource
{
    private readonly string _root = Path.GetFullPath(folder);

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(TextAsset) || !path.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var relative = path[prefix.Length..].TrimStart('/');
        if (fileExtension != null) relative = Path.ChangeExtension(relative, fileExtension);
        var full = Path.GetFullPath(Path.Combine(_root, relative));
        if (!full.StartsWith(_root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(full)) return false;
        asset = new TextAsset(path, File.ReadAllText(full));
        return true;
    }
}
