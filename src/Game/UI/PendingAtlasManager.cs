using Hearth.Assets;

namespace Coingrove.Game.UI;

/// <summary>Stand-in atlas service until the atlases land: loads nothing.</summary>
public sealed class PendingAtlasManager(IAssetFileSystem assets) : IAtlas
{
    /// <summary>The asset loader the atlases will come from.</summary>
    public IAssetFileSystem Assets { get; } = assets;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void Dispose()
    {
    }
}
