using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Game.Assets.Board;

/// <summary>
/// The sprites of the board and its effects, from the "AtlasBoard" atlas (loaded on first use and
/// kept for the run). A world without art gets no sprites: the templates still build, so headless
/// tests play the same board.
/// </summary>
public sealed class BoardSprites(IAssetFileSystem assets)
{
    public const string AtlasName = "AtlasBoard";
    public const string AtlasPath = "Assets/Asset/Textures/Atlas/" + AtlasName + ".spriteatlas";

    private SpriteAtlas? _atlas;
    private bool _looked;

    public Sprite? Get(string name)
    {
        if (!_looked)
        {
            _looked = true;
            try { _atlas = assets.Load<SpriteAtlas>(AtlasPath).Asset; }
            catch (AssetNotFoundException) { _atlas = null; }
        }
        if (_atlas == null) return null;
        return _atlas.GetSprite(name) ?? throw new InvalidOperationException($"The atlas '{AtlasName}' has no sprite '{name}'.");
    }
}
