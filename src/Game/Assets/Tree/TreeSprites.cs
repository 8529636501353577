using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Game.Assets.Tree;

/// <summary>
/// The sprites the tree templates are dressed with, from the "Tree" and "BranchWidget" atlases
/// (loaded on first use and kept for the run). A world without art gets no sprites: the
/// templates still build, with their colliders and sizes, so headless tests play the same tree.
/// </summary>
public sealed class TreeSprites(IAssetFileSystem assets)
{
    public const string TreeAtlas = "Tree";
    public const string WidgetAtlas = "BranchWidget";

    private readonly Dictionary<string, SpriteAtlas?> _atlases = [];

    public Sprite? Tree(string name) => Get(TreeAtlas, name);

    public Sprite? Widget(string name) => Get(WidgetAtlas, name);

    private Sprite? Get(string atlas, string name)
    {
        if (!_atlases.TryGetValue(atlas, out var loaded))
        {
            try { loaded = assets.Load<SpriteAtlas>($"Assets/Asset/Textures/Atlas/{atlas}.spriteatlas").Asset; }
            catch (AssetNotFoundException) { loaded = null; }
            _atlases[atlas] = loaded;
        }
        if (loaded == null) return null;
        return loaded.GetSprite(name) ?? throw new InvalidOperationException($"The atlas '{atlas}' has no sprite '{name}'.");
    }
}
