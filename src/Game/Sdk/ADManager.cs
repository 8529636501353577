/*
 * Connects the game to the ads SDK in both directions. Start builds the SDK, registers this object
 * as listener for the three advert kinds and raises the banner; until then requests are refused
 * and events are dropped. Requests go out through the SDK's adapter, and their outcome comes back
 * later through the on… callbacks, which the Fire… methods publish on the event service. The
 * remembered rewarded placement is shared by these paths.
 */
using Coingrove.Engine;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Sdk.Ads;
using Coingrove.Game.Sdk.Ads.Simulated;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>
/// The game's one door to advertising. Starts the ads SDK over our simulated network, shows
/// rewarded videos and interstitials on request, keeps the banner up, and turns every advert
/// callback into one <see cref="ADEvent"/> tagged with the latest rewarded placement.
/// </summary>
public sealed class ADManager(World world, IEvent events, IAudio audio, GamePaths paths)
    : IAD, IADInternal, IRewardedVideoListener, IInterstitialListener, IBannerListener
{
    private IEvent? _event;
    private string? _currentPlaceId;
    private AdsSdk? _sdk;

    /// <summary>The placement of the latest rewarded request; null before any.</summary>
    public string? CurrentPlaceId => _currentPlaceId;

    public AdsSdk? Sdk => _sdk;

    public Task<HearthError?> Start()
    {
        // Set before the SDK exists, so that a callback raised during start-up already has
        // somewhere to go.
        _event = events;
        var analytics = new AnalyticsLog(paths.InData(AnalyticsLog.FileName), world.Log);
        var adSettings = world.Services.TryGet<GameSettings>(out var settings) ? settings.Ads : new AdSettings();
        // A network registered in the world's services takes precedence, so it must be registered
        // before Start; the settings above only feed the simulated one.
        var network = world.Services.TryGet<IAdNetwork>(out var given)
            ? given
            : new SimulatedAdNetwork(world, adSettings, audio);
        _sdk = AdsSdk.Create(world, network, analytics, AdDevice.StaticInfo(paths.DataFolder), OnLoader);
        _sdk.Adapter.SetRewardListener(this);
        _sdk.Adapter.SetInterstitialListener(this);
        _sdk.Adapter.SetBannerListener(this);
        // Comes after the listeners are set, so that the banner's first impression can reach this
        // object.
        ShowBannerAD();
        return Task.FromResult<HearthError?>(null);
    }

    /// <summary>The SDK and its banner stay for the whole run.</summary>
    public void Quit()
    {
    }

    public bool ShowRewardAd(string placeId, bool useCoupon)
    {
        // Stored before the readiness check, so a refused request also changes the tag: after a
        // refused "shop" request, a banner click is published under "shop".
        _currentPlaceId = placeId;
        if (useCoupon)
        {
            // A coupon skips the SDK altogether, so the reward is granted even when no video is
            // loaded or Start has not run; in the latter case the event itself is dropped.
            FireRewardADEvent(ADStatus.GIVEN, placeId, null, null, null);
            return true;
        }
        if (!IsRewardReady()) return false;
        // The SDK cannot be null here, because IsRewardReady is false without one. Returning true
        // means the request was handed over, not that the reward was earned; that arrives as
        // GIVEN.
        _sdk!.Adapter.ShowReward(placeId);
        return true;
    }

    public bool IsRewardReady() => _sdk?.Adapter.HasReward() ?? false;

    public bool IsInterstitialReady() => _sdk?.Adapter.HasInterstitial() ?? false;

    /// <summary>
    /// Leaves the remembered placement alone, so the resulting events carry the last rewarded
    /// placement and not this placeId.
    /// </summary>
    public bool ShowInterstitialAD(string placeId)
    {
        if (!IsInterstitialReady()) return false;
        _sdk!.Adapter.ShowInterstitial(placeId);
        return true;
    }

    public void ShowBannerAD() => _sdk?.Adapter.ShowOrReShowBanner(BannerPos.BOTTOM);

    /// <summary>The SDK's configuration hook: the file configuration is used as it is.</summary>
    public AdsSdkConfig OnLoader(AdsSdkConfig config)
    {
        world.Log.Info("run into the loader");
        return config;
    }

    // The three Fire… operations tag every event with the latest rewarded placement, not the unit id given.
    public void FireRewardADEvent(ADStatus status, string? unitID, AdCallbackInfo? callbackInfo, string? code, string? message) =>
        _event?.Call(status == ADStatus.FAIL
            ? new ADEvent(_currentPlaceId, status, callbackInfo, code, message)
            : new ADEvent(_currentPlaceId, status, callbackInfo));

    public void FireInstEvent(ADStatus status, string? unitID, AdCallbackInfo? callbackInfo) =>
        _event?.Call(new ADEvent(_currentPlaceId, status, callbackInfo));

    public void FireBannerEvent(ADStatus status, string? unitID, AdCallbackInfo? callbackInfo) =>
        _event?.Call(new ADEvent(_currentPlaceId, status, callbackInfo));

#pragma warning disable IDE1006 // the ads SDK's callback names
    public void onRewardedVideoAdPlayStart(string unitId, AdCallbackInfo callbackInfo) => FireRewardADEvent(ADStatus.OPEN, unitId, callbackInfo, null, null);

    public void onRewardedVideoAdPlayFail(string unitId, string code, string message) => FireRewardADEvent(ADStatus.FAIL, unitId, null, code, message);

    /// <summary>
    /// A close publishes exactly one status: an earned reward gives GIVEN with no CLOSE after it,
    /// so code waiting for the video to end must handle both.
    /// </summary>
    public void onRewardedVideoAdPlayClosed(string unitId, bool isReward, AdCallbackInfo callbackInfo) =>
        FireRewardADEvent(isReward ? ADStatus.GIVEN : ADStatus.CLOSE, unitId, callbackInfo, null, null);

    public void onRewardedVideoAdPlayClicked(string unitId, AdCallbackInfo callbackInfo) => FireRewardADEvent(ADStatus.CLICK, unitId, callbackInfo, null, null);

    public void onInterstitialAdShow(string unitId, AdCallbackInfo callbackInfo) => FireInstEvent(ADStatus.SHOW, unitId, callbackInfo);

    public void onInterstitialAdClose(string unitId, AdCallbackInfo callbackInfo) => FireInstEvent(ADStatus.CLOSE, unitId, callbackInfo);

    public void onInterstitialAdClick(string unitId, AdCallbackInfo callbackInfo) => FireInstEvent(ADStatus.CLICK, unitId, callbackInfo);

    /// <summary>
    /// The banner shares SHOW and CLICK with interstitials, and the event has no field for the
    /// advert kind, so a subscriber cannot tell them apart by status.
    /// </summary>
    public void onAdImpress(string unitId, AdCallbackInfo callbackInfo) => FireBannerEvent(ADStatus.SHOW, unitId, callbackInfo);

    public void onAdClick(string unitId, AdCallbackInfo callbackInfo) => FireBannerEvent(ADStatus.CLICK, unitId, callbackInfo);
#pragma warning restore IDE1006
}
