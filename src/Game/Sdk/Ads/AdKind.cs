namespace Coingrove.Game.Sdk.Ads;

/// <summary>The three kinds of advert, named as the analytics name them.</summary>
public enum AdKind
{
    Rewarded,
    Interstitial,
    Banner,
}
