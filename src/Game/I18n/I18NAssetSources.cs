using Hearth.Assets;

namespace Coingrove.Game.I18n;

/// <summary>
/// Where the localisation files ship beside the game: the configuration among the framework's
/// resources ("Hearth/I18NConfig" → Assets/Resources/Hearth/I18NConfig.json) and the dictionaries
/// under "Assets/Asset/I18n/" (→ Assets/I18n/).
/// </summary>
public static class I18NAssetSources
{
    public static void AddTo(IAssetFileSystem assets, string assetsFolder)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.AddSource(new FolderAssetSource("Hearth/", Path.Combine(assetsFolder, "Resources", "Hearth"), ".json"));
        assets.AddSource(new FolderAssetSource("Assets/Asset/I18n/", Path.Combine(assetsFolder, "I18n")));
    }
}
