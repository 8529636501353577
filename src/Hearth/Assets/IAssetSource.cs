namespace Hearth.Assets;

/// <summary>One place assets come from (template builders, JSON files, generated atlases, fonts).</summary>
public interface IAssetSource
{
    /// <summary>Loads the asset at a packaged path as <paramref name="type"/>; false if this source does not have it.</summary>
    bool TryLoad(string path, Type type, out object? asset);
}
