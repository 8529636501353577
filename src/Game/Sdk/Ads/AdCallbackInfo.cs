namespace Coingrove.Game.Sdk.Ads;

/// <summary>What the advertising network tells about a shown advert: where it came from.</summary>
public sealed record AdCallbackInfo(string NetworkFirmId, string AdSourceId, string NetworkPlacementId)
{
    /// <summary>Further fields of the network's own, uploaded with the show and click analytics.</summary>
    public IReadOnlyDictionary<string, string> Extra { get; init; } = new Dictionary<string, string>();
}
