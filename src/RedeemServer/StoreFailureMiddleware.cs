using System.Data.Common;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Coingrove.RedeemServer;

/// <summary>A database that cannot be reached is the server's trouble, not the request's: 503, so the client may retry.</summary>
internal sealed class StoreFailureMiddleware(RequestDelegate next, ILogger<StoreFailureMiddleware> log)
{
    public async Task InvokeAsync(HttpContext context)
    {
        try
        {
            await next(context).ConfigureAwait(false);
        }
        catch (Exception e) when (e is DbException or TimeoutException && !context.Response.HasStarted)
        {
            RedeemLog.StoreUnavailable(log, context.Request.Path.Value ?? "", e.Message);
            context.Response.Clear();
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync("store unavailable; try again later").ConfigureAwait(false);
        }
    }
}
