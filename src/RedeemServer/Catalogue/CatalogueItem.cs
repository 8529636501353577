namespace Coingrove.RedeemServer.Catalogue;

/// <summary>One redeemable item of the served catalogue: its currency, name and price in that currency.</summary>
public sealed record CatalogueItem(string Currency, string Name, double Value);
