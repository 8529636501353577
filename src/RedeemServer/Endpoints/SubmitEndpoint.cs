/*
 * Takes a redeem submission through unsealing, checking against the catalogue, and storing, then
 * answers by the store's outcome. Each stage can end the request: an unreadable body returns the
 * reader's refusal, a faulty submission a sealed "isSuccess" false, and a rate-limited device a
 * plain 429. New and repeated submissions share one success answer.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Coingrove.RedeemServer.Catalogue;
using Coingrove.RedeemServer.Reviews;
using Coingrove.RedeemServer.Store;
using Coingrove.RedeemServer.Transport;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;

namespace Coingrove.RedeemServer.Endpoints;

/// <summary>
/// POST "/submitV2": a player's request to redeem an item. A sound request is stored and answered
/// with its review id once committed; anything else is answered "isSuccess" false with the reason.
/// The log names the device and the item, never the e-mail address or the account.
/// </summary>
internal static class SubmitEndpoint
{
    public const string Path = "/submitV2";

    public static async Task<IResult> Handle(HttpContext context, TransportCipher cipher, ServedConfig config, ReviewStore store,
        IOptions<RedeemOptions> options, TimeProvider time, ILoggerFactory logs)
    {
        var settings = options.Value;
        var (body, refusal) = await SealedRequest.ReadAsync(context.Request, cipher, settings.MaxBodyBytes, context.RequestAborted).ConfigureAwait(false);
        if (body == null) return refusal!;
        var review = ReviewRequestReader.Read(body, config, out var reason);
        if (review == null) return SealedRequest.Sealed(cipher, Answer(false, reason!, null));

        // Reading the body stops when the client disconnects, but the store call gets no
        // cancellation from the request, so a dropped connection does not cancel a submission
        // under way.
        var outcome = await store.SubmitAsync(review, time.GetUtcNow(), SubmissionLimits.From(settings), CancellationToken.None).ConfigureAwait(false);
        var log = logs.CreateLogger("Coingrove.RedeemServer.Reviews");
        switch (outcome.Status)
        {
            case SubmitStatus.RateLimited:
                RedeemLog.RateLimited(log, review.DeviceId, settings.SubmissionsPerDevice, settings.SubmissionWindowSeconds);
                // The wait given is the whole window, 3600 seconds by default, not the time left
                // in it. This answer is plain text, unlike the sealed ones.
                context.Response.Headers.RetryAfter = settings.SubmissionWindowSeconds.ToString(CultureInfo.InvariantCulture);
                return Results.Text("too many submissions from this device; try again later", "text/plain", statusCode: StatusCodes.Status429TooManyRequests);
            // Leaves the switch for the common success answer, so a retrying client receives the
            // stored review id as if newly filed.
            case SubmitStatus.Duplicate:
                RedeemLog.ReviewRepeated(log, review.DeviceId, outcome.ReviewId);
                break;
            // Every status without its own case is logged as filed and answered as a success, so a
            // new refusing status needs a case above.
            default:
                RedeemLog.ReviewFiled(log, outcome.ReviewId, review.DeviceId, review.Currency, review.ItemName);
                break;
        }
        return SealedRequest.Sealed(cipher, Answer(true, "", new JsonObject { ["reviewId"] = outcome.ReviewId, ["timestamp"] = outcome.Timestamp }));
    }

    /// <summary>
    /// A null data object is still written, as "data": null, so the key is present in both kinds of
    /// answer.
    /// </summary>
    private static string Answer(bool success, string message, JsonObject? data) =>
        new JsonObject { ["isSuccess"] = success, ["data"] = data, ["msg"] = message }.ToJsonString();
}
