using Coingrove.Engine;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>How a spot moves its little pictures.</summary>
public enum AdSpotMotion
{
    /// <summary>Bubbles rising and swaying.</summary>
    Rise,

    /// <summary>Stars twinkling in place.</summary>
    Twinkle,

    /// <summary>Coins falling and spinning.</summary>
    Fall,
}

/// <summary>
/// One made-up advert: a product and its picture, its colours, its call to action, and the small
/// pictures that move around it.
/// </summary>
public sealed record AdSpot(
    string Id,
    string Product,
    string Tagline,
    string CallToAction,
    Color Background,
    Color Accent,
    string Picture,
    string Piece,
    string ButtonColour,
    AdSpotMotion Motion);
