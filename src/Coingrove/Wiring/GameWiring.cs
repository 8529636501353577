using Coingrove.Engine;
using Coingrove.Game.App;
using Coingrove.Game.I18n;
using Coingrove.Game.Settings;
using Hearth.Assets;

namespace Coingrove.Wiring;

/// <summary>
/// Puts the game together for a host: the asset file system with every asset source, the engine
/// systems, the host's objects for injection, and the game's scenes.
/// </summary>
public static class GameWiring
{
    public static void Install(World world, GamePaths paths, GameSettings settings)
    {
        world.Services.Set(paths);
        world.Services.Set(settings);

        var assets = new AssetFileSystem();
        assets.AddSource(new FolderAssetSource("Assets/Asset/Configs/", Path.Combine(paths.AssetsFolder, "Configs"), ".json"));
        I18NAssetSources.AddTo(assets, paths.AssetsFolder);
        assets.AddSource(new ArtAtlasSource(paths.InData("art-cache")));
        world.Services.Set<IAssetFileSystem>(assets);

        GameScenes.Register(world);
    }
}
