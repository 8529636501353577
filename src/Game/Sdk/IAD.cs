namespace Coingrove.Game.Sdk;

/// <summary>Rewarded videos and interstitials, tagged with a placement name.</summary>
public interface IAD
{
    bool ShowRewardAd(string placeId, bool useCoupon);

    bool IsRewardReady();

    bool ShowInterstitialAD(string placeId);
}
