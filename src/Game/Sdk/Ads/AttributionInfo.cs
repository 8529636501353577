namespace Coingrove.Game.Sdk.Ads;

/// <summary>Where the install came from; a desktop install is always "organic".</summary>
public sealed record AttributionInfo(string network)
{
    public const string Organic = "organic";
}
