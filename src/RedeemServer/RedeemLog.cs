/*
 * Declares the server's log messages; the logging source generator supplies the method bodies.
 * Placeholders are bound to parameters by name, so renaming one means renaming the other.
 */
using Microsoft.Extensions.Logging;

namespace Coingrove.RedeemServer;

/// <summary>Every line the server logs. None takes an e-mail address or an account: those are never logged.</summary>
internal static partial class RedeemLog
{
    [LoggerMessage(Level = LogLevel.Information, Message = "Review {ReviewId} filed: device {DeviceId}, {Currency} item {Item}")]
    public static partial void ReviewFiled(ILogger log, string reviewId, string deviceId, string currency, string item);

    /// <summary>
    /// Takes the device before the review id, the reverse of ReviewFiled; both are strings, so
    /// swapped arguments would still compile.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "Submission from device {DeviceId} repeated; answered with review {ReviewId}")]
    public static partial void ReviewRepeated(ILogger log, string deviceId, string reviewId);

    [LoggerMessage(Level = LogLevel.Warning, Message = "Submission from device {DeviceId} refused: more than {Limit} in {Seconds} s")]
    public static partial void RateLimited(ILogger log, string deviceId, int limit, int seconds);

    [LoggerMessage(Level = LogLevel.Information, Message = "Redeem store ready on {Database}")]
    public static partial void StoreReady(ILogger log, string database);

    /// <summary>
    /// The reason is logged as passed, so callers must keep personal data out of it.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Error, Message = "Store unavailable for {Path}: {Reason}")]
    public static partial void StoreUnavailable(ILogger log, string path, string reason);
}
