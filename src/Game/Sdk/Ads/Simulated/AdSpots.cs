/*
 * Holds the fixed list of adverts that AdBanner steps through by index, wrapping at its count.
 */
using Coingrove.Engine;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>The spots our network shows, in rotation. Every product is made up.</summary>
public static class AdSpots
{
    /// <summary>
    /// List order is rotation order, and the list must not be empty because AdBanner divides by its
    /// count. The button colour completes a sprite name, so "orange" is looked up as "btn_orange".
    /// </summary>
    public static readonly IReadOnlyList<AdSpot> All =
    [
        new("fizzbloom", "Fizzbloom Soda", "Sparkling berry bubbles in every sip!", "Try it",
            Color.FromBytes(0x8E, 0x3B, 0xB8), Color.FromBytes(0xFF, 0x9E, 0xE6), "ad_soda", "circle", "orange", AdSpotMotion.Rise),
        new("stellar", "Stellar Sprint", "Race a comet across the galaxy. Free to play!", "Install",
            Color.FromBytes(0x1B, 0x26, 0x5C), Color.FromBytes(0x7F, 0xC8, 0xFF), "ad_rocket", "star", "blue", AdSpotMotion.Twinkle),
        new("goldleaf", "Goldleaf Savings", "Save a little every day, watch it grow.", "Open",
            Color.FromBytes(0x1E, 0x6B, 0x3A), Color.FromBytes(0xFF, 0xD8, 0x4A), "ad_piggy", "coin", "green", AdSpotMotion.Fall),
    ];
}
