using System.Globalization;
using System.Text;
using Hearth.Assets;

namespace Coingrove.Game.Config;

/// <summary>
/// Loads the five design tables through the asset file system, one after the other, and wraps
/// each in its query object. A missing or malformed table fails the preload with an error that
/// names its file.
/// </summary>
public sealed class ConfigRead : IConfigRead
{
    /// <summary>Packaged path of a table; {0} is the table class name.</summary>
    public const string path = "Assets/Asset/Configs/{0}.asset";

    private static readonly CompositeFormat _pathFormat = CompositeFormat.Parse(path);

    private readonly IAssetFileSystem _vfs;
    private readonly List<AssetHandle<TextAsset>> _listAssets = [];
    private readonly Dictionary<string, object> _dicConfigs = [];

    private ConfigExcute_Decorate? _decorateEx;
    private ConfigExcute_TreeLevel? _treeLevelEx;
    private ConfigExcute_IphoneTasks? _iphoneTasksEx;
    private ConfigExcute_TreeTasks? _treeTasksEx;
    private ConfigExcute_TreeProp? _treePropEx;

    public ConfigRead(IAssetFileSystem vfs) => _vfs = vfs;

    public ConfigExcute_TreeProp TreePropEx => Loaded(_treePropEx);
    public ConfigExcute_Decorate DecorateEx => Loaded(_decorateEx);
    public ConfigExcute_TreeLevel TreeLevelEx => Loaded(_treeLevelEx);
    public ConfigExcute_IphoneTasks IphoneTasksEx => Loaded(_iphoneTasksEx);
    public ConfigExcute_TreeTasks TreeTasksEx => Loaded(_treeTasksEx);

    public async Task Preload(object? obj)
    {
        _decorateEx = await InitConfigEx<DecorateConfig, ConfigExcute_Decorate>();
        _treePropEx = await InitConfigEx<TreePropConfig, ConfigExcute_TreeProp>();
        _treeTasksEx = await InitConfigEx<TreeTasksConfig, ConfigExcute_TreeTasks>();
        _treeLevelEx = await InitConfigEx<TreeLevelConfig, ConfigExcute_TreeLevel>();
        _iphoneTasksEx = await InitConfigEx<IphoneTaskConfig, ConfigExcute_IphoneTasks>();
    }

    /// <summary>Loads the table named after <typeparamref name="TConfig"/> and builds its query object.</summary>
    public async Task<TEx> InitConfigEx<TConfig, TEx>()
        where TConfig : class, IConfigTable
        where TEx : BaseConfigEx<TConfig>, new()
    {
        var name = typeof(TConfig).Name;
        var assetPath = string.Format(CultureInfo.InvariantCulture, _pathFormat, name);
        var fileName = name + ".json";
        AssetHandle<TextAsset> handle;
        try
        {
            handle = await _vfs.LoadAsync<TextAsset>(assetPath);
        }
        catch (AssetNotFoundException e)
        {
            throw new FileNotFoundException($"Config table {fileName} is missing (nothing at '{assetPath}').", fileName, e);
        }
        _listAssets.Add(handle);
        var table = ConfigTableReader.Parse<TConfig>(handle.Asset.Text, fileName);
        _dicConfigs[name] = table;
        var ex = new TEx();
        ex.FillConfig(table);
        return ex;
    }

    public void Dispose()
    {
        foreach (var handle in _listAssets)
            handle.Release();
        _listAssets.Clear();
    }

    private static T Loaded<T>(T? query) where T : class =>
        query ?? throw new InvalidOperationException("The config tables are read before the preload has loaded them.");
}
