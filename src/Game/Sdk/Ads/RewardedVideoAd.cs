namespace Coingrove.Game.Sdk.Ads;

/// <summary>
/// The SDK's rewarded video: one loaded ahead, shown on request, reported to the listener. The
/// earned-reward flag is cleared when a video starts and set when the network grants the reward;
/// the close callback carries it. A new video loads as soon as one is closed or fails to show.
/// </summary>
public sealed class RewardedVideoAd(AdLoader loader, IAdNetwork network, AdAnalytics analytics)
{
    private bool _earned;

    public IRewardedVideoListener? Listener { get; set; }

    public string PlacementId => loader.PlacementId;

    public AdLoader Loader => loader;

    public bool HasReward() => loader.IsInitialised && loader.IsReady;

    /// <summary>Shows the loaded video; the placement asked for is only a tag, the configured one plays.</summary>
    public void ShowReward(string placement)
    {
        if (!HasReward()) return;
        loader.TakeReady();
        var unitId = loader.PlacementId;
        network.Show(AdKind.Rewarded, unitId, new AdPlayback
        {
            Displayed = info =>
            {
                _earned = false;
                analytics.Show(AdKind.Rewarded, unitId, info);
                Listener?.onRewardedVideoAdPlayStart(unitId, info);
            },
            RewardGranted = () => _earned = true,
            Clicked = info =>
            {
                analytics.Click(AdKind.Rewarded, unitId, info);
                Listener?.onRewardedVideoAdPlayClicked(unitId, info);
            },
            DisplayFailed = code =>
            {
                Listener?.onRewardedVideoAdPlayFail(unitId, code, "");
                loader.Load();
            },
            Hidden = info =>
            {
                Listener?.onRewardedVideoAdPlayClosed(unitId, _earned, info);
                loader.Load();
            },
        });
    }
}
