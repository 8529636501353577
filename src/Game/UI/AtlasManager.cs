using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Game.UI;

/// <summary>
/// The sprite-atlas service: loads the six icon atlases one after the other during the preload and
/// hands out their sprites by id or name.
/// </summary>
public sealed class AtlasManager(IAssetFileSystem assets) : IAtlas
{
    public const string AtlasFolder = "Assets/Asset/Textures/Atlas/";
    public const string AtlasExtension = ".spriteatlas";

    public const string AtlasIconsDec = "AtlasIconsDec";
    public const string AtlasIconsPropBranch = "AtlasIconsPropBranch";
    public const string AtlasIconsPropUI = "AtlasIconsPropUI";

    /// <summary>The task atlas is packaged under this spelling.</summary>
    public const string AtalsIconTask = "AtalsIconTask";
    public const string AtlasSpin = "AtlasSpin";
    public const string AtlasBranchPP = "AtlasBranchPP";

    /// <summary>The six atlases, in load order.</summary>
    public static readonly IReadOnlyList<string> AtlasNames =
        [AtlasIconsDec, AtlasIconsPropBranch, AtlasIconsPropUI, AtalsIconTask, AtlasSpin, AtlasBranchPP];

    private readonly Dictionary<string, AssetHandle<SpriteAtlas>> _handles = new(StringComparer.Ordinal);

    public static string PathOf(string atlasName) => AtlasFolder + atlasName + AtlasExtension;

    /// <summary>True once every atlas is loaded (and not disposed).</summary>
    public bool IsLoaded => _handles.Count == AtlasNames.Count;

    public async Task Preload(object? obj)
    {
        foreach (var name in AtlasNames)
        {
            if (_handles.ContainsKey(name)) continue;
            _handles[name] = await assets.LoadAsync<SpriteAtlas>(PathOf(name));
        }
    }

    public Sprite? GetUIIcon_Prop(int propid) => Get(AtlasIconsPropUI, Id(propid));

    public Sprite? GetUIIcon_Decorate(int id) => Get(AtlasIconsDec, Id(id));

    public Sprite? GetUIIcon_BranchPP(int id) => Get(AtlasBranchPP, Id(id));

    public Sprite? GetTaskSpr(string name) => Get(AtalsIconTask, "task" + name);

    [SuppressMessage("Style", "IDE1006", Justification = "The spin wheel calls it by this name.")]
    public Sprite? getSpinSprite(string name) => Get(AtlasSpin, name);

    public Sprite? GetIcon_BranchProp(int propid) => Get(AtlasIconsPropBranch, Id(propid));

    // No atlas draws sprites per region: localised images keep the sprite they were designed with.
    public Sprite? GetSprOfLocalized(string region) => null;

    /// <summary>The loaded atlas of that name, or null before the preload.</summary>
    public SpriteAtlas? GetAtlas(string atlasName) => _handles.GetValueOrDefault(atlasName)?.Asset;

    public void Dispose()
    {
        foreach (var handle in _handles.Values) handle.Release();
        _handles.Clear();
    }

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);

    private Sprite? Get(string atlasName, string spriteName) => GetAtlas(atlasName)?.GetSprite(spriteName);
}
