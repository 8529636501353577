using Microsoft.AspNetCore.Http;

namespace Coingrove.RedeemServer.Endpoints;

/// <summary>GET "/timestamp": the server clock in Unix seconds, unencrypted.</summary>
internal static class TimestampEndpoint
{
    public const string Path = "/timestamp";

    public static IResult Handle(TimeProvider time) => Results.Json(new TimestampAnswer(time.GetUtcNow().ToUnixTimeSeconds()));

    internal sealed record TimestampAnswer(long Timestamp);
}
