namespace Coingrove.Game.Sdk.Ads;

/// <summary>Where the banner strip sits.</summary>
public enum BannerPos
{
    TOP = 0,
    BOTTOM = 1,
}
