using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Game.UI;

/// <summary>Stand-in atlas service until the atlases land: loads nothing.</summary>
public sealed class PendingAtlasManager(IAssetFileSystem assets) : IAtlas
{
    /// <summary>The asset loader the atlases will come from.</summary>
    public IAssetFileSystem Assets { get; } = assets;

    public Task Preload(object? obj) => Task.CompletedTask;

    // No atlas draws sprites per region: localised images keep the sprite they were designed with.
    public Sprite? GetSprOfLocalized(string region) => null;

    public void Dispose()
    {
    }
}
