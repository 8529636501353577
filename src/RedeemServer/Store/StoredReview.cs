namespace Coingrove.RedeemServer.Store;

/// <summary>A review as stored. Holds personal data: never log it.</summary>
public sealed record StoredReview(string ReviewId, string DeviceId, string Currency, string ItemName, double ItemValue, double Amount, string Email, string Account, long CreatedAt);
