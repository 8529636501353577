/*
 * Forwards each request to the advert object of its kind and keeps no state of its own. Each kind
 * has a single listener slot, so setting a listener again replaces the previous one. Callers are
 * expected to ask HasReward or HasInterstitial before showing, as ADManager does; the banner has
 * no such check.
 */
namespace Coingrove.Game.Sdk.Ads;

/// <summary>The SDK's one door for the game's advert requests and the listeners of their callbacks.</summary>
public sealed class AdAdapter(RewardedVideoAd rewarded, InterstitialAd interstitial, BannerAd banner)
{
    public RewardedVideoAd Rewarded => rewarded;

    public InterstitialAd Interstitial => interstitial;

    public BannerAd Banner => banner;

    public void SetRewardListener(IRewardedVideoListener listener) => rewarded.Listener = listener;

    public void SetInterstitialListener(IInterstitialListener listener) => interstitial.Listener = listener;

    public void SetBannerListener(IBannerListener listener) => banner.Listener = listener;

    public bool HasReward() => rewarded.HasReward();

    public void ShowReward(string placement) => rewarded.ShowReward(placement);

    public bool HasInterstitial() => interstitial.HasInterstitial();

    public void ShowInterstitial(string placement) => interstitial.ShowInterstitial(placement);

    public void ShowOrReShowBanner(BannerPos position) => banner.ShowOrReShowBanner(position);
}
