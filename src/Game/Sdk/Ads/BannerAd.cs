/*
 * Passes banner requests to the network and wires the playback callbacks so that each impression
 * or click goes to the analytics first and then to the listener set at that moment.
 */
namespace Coingrove.Game.Sdk.Ads;

/// <summary>The SDK's banner: one strip, shown or moved on request; every impression and click is reported.</summary>
public sealed class BannerAd(string placementId, IAdNetwork network, AdAnalytics analytics)
{
    public IBannerListener? Listener { get; set; }

    public bool IsShown { get; private set; }

    public void ShowOrReShowBanner(BannerPos position)
    {
        // Set before the network call, so that a Hidden callback raised during that call still has
        // the last word.
        IsShown = true;
        network.ShowBanner(placementId, position, new AdPlayback
        {
            Displayed = info =>
            {
                analytics.Show(AdKind.Banner, placementId, info);
                Listener?.onAdImpress(placementId, info);
            },
            Clicked = info =>
            {
                analytics.Click(AdKind.Banner, placementId, info);
                Listener?.onAdClick(placementId, info);
            },
            Hidden = _ => IsShown = false,
        });
    }
}
