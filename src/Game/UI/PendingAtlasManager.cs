using System.Globalization;
using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Game.UI;

/// <summary>
/// Stand-in atlas service until the atlas manager lands: serves the two prop atlases (loaded on
/// first use) so branches show their props; everything else is still to come.
/// </summary>
public sealed class PendingAtlasManager(IAssetFileSystem assets) : IAtlas
{
    private readonly Dictionary<string, AssetHandle<SpriteAtlas>?> _atlases = [];

    /// <summary>The asset loader the atlases come from.</summary>
    public IAssetFileSystem Assets { get; } = assets;

    public Task Preload(object? obj) => Task.CompletedTask;

    public Sprite? GetUIIcon_Prop(int propid) => Lookup("AtlasIconsPropUI", propid);

    public Sprite? GetIcon_BranchProp(int propid) => Lookup("AtlasIconsPropBranch", propid);

    public void Dispose()
    {
        foreach (var handle in _atlases.Values) handle?.Release();
        _atlases.Clear();
    }

    private Sprite? Lookup(string atlas, int id)
    {
        if (!_atlases.TryGetValue(atlas, out var handle))
        {
            try { handle = Assets.Load<SpriteAtlas>("Assets/Asset/Textures/Atlas/" + atlas + ".spriteatlas"); }
            catch (AssetNotFoundException) { handle = null; }
            _atlases[atlas] = handle;
        }
        return handle?.Asset.GetSprite(id.ToString(CultureInfo.InvariantCulture));
    }
}
