using Coingrove.Engine;
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Hosting;
using Coingrove.Game.Data;
using Coingrove.Game.I18n;
using Coingrove.Game.Redeem;
using Coingrove.Game.Settings;
using Hearth.Assets;

namespace Coingrove.Wiring;

/// <summary>
/// Puts the game together for a host: the asset file system with every asset source, the engine
/// systems, the host's objects for injection, and the game's scenes.
/// </summary>
public static class GameWiring
{
    /// <summary>The art cache's folder in the data folder.</summary>
    public const string ArtCacheFolder = "art-cache";

    /// <summary>The sound cache's folder in the data folder.</summary>
    public const string SoundCacheFolder = "sound-cache";

    /// <summary>
    /// Wires the assets, services and scenes. <paramref name="wholeGame"/> is false for a gallery
    /// page, which loads an atlas or a sound only when it asks for one, so neither is read ahead,
    /// and starts the hosted redeem server only if it talks to it.
    /// </summary>
    public static void Install(World world, GamePaths paths, GameSettings settings, bool wholeGame = true)
    {
        world.Services.Set(paths);
        world.Services.Set(settings);
        // Saves leave the frame: the writer thread does the disk work.
        world.Services.Set(new SaveOptions { WriteBehind = true });

        var assets = new AssetFileSystem();
        assets.AddSource(new FolderAssetSource("Assets/Asset/Configs/", Path.Combine(paths.AssetsFolder, "Configs"), ".json"));
        I18NAssetSources.AddTo(assets, paths.AssetsFolder);
        var artCache = paths.InData(ArtCacheFolder);
        // A file or a link where the cache folder belongs is moved aside; one that cannot be moved stops the run.
        if (DataFolderEntry.EnsureFolder(artCache, DateTime.UtcNow) is { } note) world.Log.Warning(note);
        var atlases = new ArtAtlasSource(artCache, world.Log.Warning, readAheadInBackground: wholeGame);
        world.Services.Set(atlases);
        assets.AddSource(atlases);
        var soundCache = paths.InData(SoundCacheFolder);
        if (DataFolderEntry.EnsureFolder(soundCache, DateTime.UtcNow) is { } soundNote) world.Log.Warning(soundNote);
        // The game plays most of its sounds soon after start, so they are all read on worker threads at once.
        var sounds = new ArtSoundSource(soundCache, warmUpInBackground: wholeGame, warn: world.Log.Warning);
        world.Services.Set(sounds);
        assets.AddSource(sounds);
        world.Services.Set<IAssetFileSystem>(assets);

        world.Services.Set(RedeemEndpointFor(world, paths, settings, startNow: wholeGame));

        InstallNotation(world, paths, settings);
        GameScenes.Register(world);
    }

    // The notation setting chooses the form of every big number; a switch in the game is kept in settings.json.
    private static void InstallNotation(World world, GamePaths paths, GameSettings settings)
    {
        var notation = NumberNotation.Of(world);
        notation.Set(NumberNotation.TryParseSetting(settings.NumberNotation, out var format) ? format : BigFloatFormat.UseLetters);
        notation.Changed += chosen =>
        {
            settings.NumberNotation = NumberNotation.SettingValue(chosen);
            SettingsStore.SaveSettings(paths.DataFolder, settings, world.Log, nameof(GameSettings.NumberNotation));
        };
    }

    /// <summary>
    /// Stops what <see cref="Install"/> started outside the world: the art and sound read ahead on
    /// worker threads (so nothing is written to the caches after the game), and the hosted redeem
    /// server if it was started.
    /// </summary>
    public static async ValueTask ShutdownAsync(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Services.TryGet<ArtAtlasSource>(out var atlases)) await atlases.StopReadAheadAsync().ConfigureAwait(false);
        if (world.Services.TryGet<ArtSoundSource>(out var sounds)) await sounds.StopAsync(world.Log.Warning).ConfigureAwait(false);
        if (world.Services.TryGet<Lazy<EmbeddedRedeemServer>>(out var server) && server.IsValueCreated)
            await server.Value.DisposeAsync().ConfigureAwait(false);
    }

    // With no server address the game hosts the redeem server itself, on loopback. The game starts
    // it at once, so it is listening by the time the cash features open; a gallery page only once
    // it talks to it (none does), which keeps the web server out of its memory.
    private static RdmEndpoint RedeemEndpointFor(World world, GamePaths paths, GameSettings settings, bool startNow)
    {
        if (!string.IsNullOrWhiteSpace(settings.RedeemServerAddress))
            return new RdmEndpoint(Task.FromResult(new Uri(settings.RedeemServerAddress)), settings.RedeemTransportKey);
        var server = new Lazy<EmbeddedRedeemServer>(() => EmbeddedRedeemServer.Start(paths.DataFolder, settings.RedeemTransportKey, world.Log));
        world.Services.Set(server);
        var endpoint = new RdmEndpoint(() => server.Value.Address, settings.RedeemTransportKey);
        if (startNow) _ = endpoint.BaseAddress;
        return endpoint;
    }
}
