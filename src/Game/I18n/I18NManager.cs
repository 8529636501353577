using Coingrove.Engine;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.I18n;

/// <summary>
/// The localisation service: reads the configuration at start, picks the region (the default, or
/// the one bound to the system language), loads its dictionaries into groups and announces it with
/// "I18N.OnUseRegion". Look-ups answer from the loaded groups, else with the default text or the key.
/// A dictionary file that cannot be used is reported by name; the region's other texts still load.
/// </summary>
public sealed class I18NManager : II18N, II18NInternal
{
    private readonly HearthCore _core;
    private readonly Dictionary<string, Dictionary<string, string>> _dicts = [];
    private I18NConfig? _config;
    private bool _inited;
    private string _regionName = "";
    private List<string> _currentLanguages = [];

    public I18NManager(HearthCore core) => _core = core;

    /// <summary>The system language the start compares with; the OS culture's unless a test sets it.</summary>
    public Func<string> SystemLanguageSource { get; set; } = () => SystemLanguage.Current;

    public string RegionName => _regionName;

    /// <summary>The bound languages of the region in use.</summary>
    public IReadOnlyList<string> CurrentLanguages => _currentLanguages;

    /// <summary>The configuration read at start; null before or when it is missing.</summary>
    public I18NConfig? Config => _config;

    private World World => _core.World;

    public async Task<HearthError?> Start()
    {
        if (_inited) return null;
        _config = I18NConfig.TryLoad(_core.Assets, out var configError);
        if (_config == null) return new HearthError(configError!);
        if (!_config.EnableI18N) return null;
        if (!_core.Container.IsBound<IAssetFileSystem>())
            return new HearthError("[Hearth.I18N]No service implements the built-in asset loading interface in Framework");
        if (_config.Regions == null || _config.Regions.Count == 0)
        {
            _inited = true;
            return null;
        }

        var region = ChooseRegion(_config, SystemLanguageSource());
        HearthError? error = null;
        if (region != null)
        {
            try { await UseRegion(region); }
            catch (HearthException e) { error = e.Error; }
        }
        _inited = true;
        return error;
    }

    public void Quit()
    {
    }

    public string GetText(string key, string groupName, string? defaultText)
    {
        if (_dicts.TryGetValue(groupName, out var group) && group.TryGetValue(key, out var text)) return text;
        return defaultText ?? key;
    }

    public async Task UseRegionAsync(string regionName)
    {
        if (!_inited) throw new HearthException("[Hearth.I18N] Cannot \"UseRegion\" before framework started.");
        if (_config == null) throw new HearthException("[Hearth.I18N] I18n config not found. cannot set region");
        if (string.IsNullOrEmpty(regionName)) throw new ArgumentNullException(nameof(regionName));
        if (_config.Regions == null || _config.Regions.Count == 0)
        {
            World.Log.Warning("[Hearth.I18N] None valid region in i18n config.");
            return;
        }
        var region = _config.Regions.Find(r => string.Equals(r.Name, regionName, StringComparison.OrdinalIgnoreCase));
        if (region == null)
        {
            World.Log.Warning("[Hearth.I18N] Not found region \"" + regionName + "\" in config.");
            return;
        }
        await UseRegion(region);
    }

    public void UseRegionAsync(string regionName, Action<HearthError?> callback) => Switch(regionName, callback);

    /// <summary>
    /// Walks the regions in order: the default region (ignoring case) is taken when met, and with
    /// automatic matching a region bound to the system language wins and ends the walk.
    /// </summary>
    internal static XRegion? ChooseRegion(I18NConfig config, string systemLanguage)
    {
        XRegion? chosen = null;
        foreach (var region in config.Regions ?? [])
        {
            if (string.IsNullOrEmpty(region.Name)) continue;
            if (chosen == null && !string.IsNullOrEmpty(config.DefaultRegion)
                && string.Equals(region.Name, config.DefaultRegion, StringComparison.OrdinalIgnoreCase))
            {
                chosen = region;
                if (!config.AutomaticMatchingBySystemLanaguage) break;
            }
            if (config.AutomaticMatchingBySystemLanaguage && region.BindLanguage.Contains(systemLanguage))
            {
                chosen = region;
                break;
            }
        }
        return chosen;
    }

    private async void Switch(string regionName, Action<HearthError?> callback)
    {
        try
        {
            await UseRegionAsync(regionName);
            callback(null);
        }
        catch (HearthException e)
        {
            callback(e.Error);
        }
        catch (Exception e)
        {
            World.Log.Error("[Hearth.I18N] Switching region failed", e);
        }
    }

    private async Task UseRegion(XRegion region)
    {
        ArgumentNullException.ThrowIfNull(region);
        _dicts.Clear();
        var loads = region.JsonDicts.Where(d => !string.IsNullOrEmpty(d.LoadPath))
            .Select(d => I18NDictionaryFile.LoadAsync(_core.Assets, d, World.Log));
        var files = await Task.WhenAll(loads);

        // JSON files first, in the order listed, then the dictionaries inside the configuration.
        foreach (var file in files) Merge(file.Dict.GroupName, file.Texts);
        foreach (var asset in region.AssetDicts)
            if (asset.Asset != null) Merge(asset.GroupName, asset.Asset.data.Where(kv => kv.k != null && kv.v != null).Select(kv => new KeyValuePair<string, string>(kv.k!, kv.v!)));

        _regionName = region.Name;
        _currentLanguages = [.. region.BindLanguage];
        var chinese = _currentLanguages.Contains(SystemLanguage.Chinese) || _currentLanguages.Contains(SystemLanguage.ChineseSimplified);
        World.Log.Info("[Hearth.I18N] " + (chinese ? "使用区域：" : "Use region: ") + region.Name);
        _core.Events.Call(I18NEventConst.OnUseRegion, region.Name, I18NEventConst.Group);

        var errors = files.Where(f => f.Error != null).Select(f => f.Error!).ToList();
        if (errors.Count > 0)
            throw new HearthException(new HearthError($"[Hearth.I18N] Region \"{region.Name}\" is missing texts: {string.Join("; ", errors)}", 406));
    }

    private void Merge(string groupName, IEnumerable<KeyValuePair<string, string>> texts)
    {
        var name = string.IsNullOrEmpty(groupName) ? I18NConst.DefaultGroupName : groupName;
        if (!_dicts.TryGetValue(name, out var group)) _dicts[name] = group = [];
        // The first text of a key wins; later dictionaries only add keys.
        foreach (var (key, text) in texts) group.TryAdd(key, text);
    }
}
