namespace Coingrove.RedeemServer.Store;

/// <summary>What became of a submission: a new review, the first review of a retried one, or refused for the device's rate.</summary>
public readonly record struct SubmitOutcome(SubmitStatus Status, string ReviewId, long Timestamp)
{
    public static SubmitOutcome RateLimited => new(SubmitStatus.RateLimited, "", 0);
}
