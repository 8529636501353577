namespace Coingrove.RedeemServer.Store;

/// <summary>How many reviews one device may file in a window, and how long a retry counts as the same submission.</summary>
public readonly record struct SubmissionLimits(int PerDevice, TimeSpan Window, TimeSpan DuplicateWindow)
{
    public static SubmissionLimits From(RedeemOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        return new(options.SubmissionsPerDevice, TimeSpan.FromSeconds(options.SubmissionWindowSeconds), TimeSpan.FromSeconds(options.DuplicateWindowSeconds));
    }
}
