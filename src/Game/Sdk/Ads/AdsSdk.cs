using Coingrove.Engine;
using Coingrove.Engine.Threading;

namespace Coingrove.Game.Sdk.Ads;

/// <summary>
/// The ads SDK's main component, on its own object that survives scene changes: it owns the ad
/// adapter, reports the install attribution, knows the app and device, and uploads analytics. The
/// world keeps the one instance (<see cref="Find"/>), so several games can run side by side in tests.
/// </summary>
public sealed class AdsSdk : Behaviour
{
    public const string NodeName = "[AdsSdk]";

    /// <summary>How long after start the attribution arrives, as a real attribution SDK's answer would.</summary>
    public const int AttributionDelayMilliseconds = 500;

    private readonly List<Action<AttributionInfo>> _attributionListeners = [];
    private AttributionInfo? _attribution;
    private AdStaticInfo _staticInfo = null!;
    private AnalyticsLog _analytics = null!;

    public AdAdapter Adapter { get; private set; } = null!;

    public IAdNetwork Network { get; private set; } = null!;

    public AdsSdkConfig Config { get; private set; } = AdsSdkConfig.Default;

    public static AdsSdk? Find(World world) => world.Services.TryGet<AdsSdk>(out var sdk) ? sdk : null;

    /// <summary>Creates the SDK on a new surviving object and makes it this world's instance.</summary>
    public static AdsSdk Create(World world, IAdNetwork network, AnalyticsLog analytics, AdStaticInfo staticInfo, Func<AdsSdkConfig, AdsSdkConfig>? configLoader)
    {
        var node = world.Scenes.Persistent.CreateNode(NodeName);
        node.MarkSurviveSceneChange();
        var sdk = node.AddComponent<AdsSdk>();
        world.Services.Set(sdk);
        sdk.Init(network, analytics, staticInfo, configLoader);
        return sdk;
    }

    public void SetAttributionInfoListener(Action<AttributionInfo> listener)
    {
        _attributionListeners.Add(listener);
        if (_attribution != null) listener(_attribution);
    }

    public AdStaticInfo GetStaticInfo() => _staticInfo;

    /// <summary>Uploads one analytics event (name and string parameters).</summary>
    public void Log(string eventName, IReadOnlyDictionary<string, string> paramMap) => _analytics.Log(eventName, paramMap);

    private void Init(IAdNetwork network, AnalyticsLog analytics, AdStaticInfo staticInfo, Func<AdsSdkConfig, AdsSdkConfig>? configLoader)
    {
        Network = network;
        _analytics = analytics;
        _staticInfo = staticInfo;
        if (configLoader != null) Config = configLoader(Config);

        var adAnalytics = new AdAnalytics(analytics, network.MediationType);
        var rewarded = new RewardedVideoAd(new AdLoader(AdKind.Rewarded, Config.RewardedPlacementId, network, World, adAnalytics), network, adAnalytics);
        var interstitial = new InterstitialAd(new AdLoader(AdKind.Interstitial, Config.InterstitialPlacementId, network, World, adAnalytics), network, adAnalytics);
        Adapter = new AdAdapter(rewarded, interstitial, new BannerAd(Config.BannerPlacementId, network, adAnalytics));

        Log("game_start", new Dictionary<string, string> { ["appVersion"] = staticInfo.AppVersion, ["system"] = staticInfo.System });
        rewarded.Loader.Load();
        interstitial.Loader.Load();
        DeliverAttributionLater().Forget(World, "advert attribution");
    }

    private async Task DeliverAttributionLater()
    {
        await World.Scheduler.Delay(AttributionDelayMilliseconds);
        if (IsDestroyed) return;
        _attribution = new AttributionInfo(AttributionInfo.Organic);
        Log("attr_on", new Dictionary<string, string> { ["network"] = _attribution.network });
        foreach (var listener in _attributionListeners.ToArray()) listener(_attribution);
    }
}
