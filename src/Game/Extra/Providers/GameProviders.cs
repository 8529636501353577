using Hearth;

namespace Coingrove.Game.Extra.Providers;

/// <summary>The fourteen service providers in the order the game registers and starts them.</summary>
public static class GameProviders
{
    public static IReadOnlyList<IHearthProvider> CreateInStartOrder() =>
    [
        new AssetFileSystemProvider(),
        new I18NProvider(),
        new UIKitProvider(),
        new PersistProvider(),
        new AudioProvider(),
        new VibrationProvider(),
        new NTPProvider(),
        new PoolProvider(),
        new ExtraDataProvider(),
        new UIProvider(),
        new SDKDataProvider(),
        new EventProvider(),
        new ADProvider(),
        new FXProvider(),
    ];
}
