using Coingrove.Engine.Rendering;
using Coingrove.Game.UI;
using Hearth.Assets;

namespace Coingrove.Game.Tests.App;

/// <summary>The six icon atlases without pictures, so the game boots in a world without art.</summary>
internal sealed class EmptyIconAtlases : IAssetSource
{
    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(SpriteAtlas)) return false;
        var name = AtlasManager.AtlasNames.FirstOrDefault(n => AtlasManager.PathOf(n) == path);
        if (name == null) return false;
        asset = new SpriteAtlas(name, []);
        return true;
    }
}
