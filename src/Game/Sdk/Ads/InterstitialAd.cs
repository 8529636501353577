/*
 * Takes the advert its loader holds ready, has the network play it, and turns the playback
 * callbacks into analytics and listener calls. Both endings, a failed display and a close, start
 * the next load, so the cycle continues without the caller.
 */
namespace Coingrove.Game.Sdk.Ads;

/// <summary>The SDK's interstitial: one loaded ahead, shown on request, the next loaded when it closes.</summary>
public sealed class InterstitialAd(AdLoader loader, IAdNetwork network, AdAnalytics analytics)
{
    public IInterstitialListener? Listener { get; set; }

    public AdLoader Loader => loader;

    public bool HasInterstitial() => loader.IsInitialised && loader.IsReady;

    public void ShowInterstitial(string placement)
    {
        // With no advert ready the request ends silently and no callback runs, so a caller waiting
        // for the close must check HasInterstitial first.
        if (!HasInterstitial()) return;
        loader.TakeReady();
        var unitId = loader.PlacementId;
        network.Show(AdKind.Interstitial, unitId, new AdPlayback
        {
            Displayed = info =>
            {
                analytics.Show(AdKind.Interstitial, unitId, info);
                Listener?.onInterstitialAdShow(unitId, info);
            },
            Clicked = info =>
            {
                analytics.Click(AdKind.Interstitial, unitId, info);
                Listener?.onInterstitialAdClick(unitId, info);
            },
            DisplayFailed = _ => loader.Load(),
            Hidden = info =>
            {
                Listener?.onInterstitialAdClose(unitId, info);
                loader.Load();
            },
        });
    }
}
