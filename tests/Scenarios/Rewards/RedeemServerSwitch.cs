using System.Net;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>
/// The game's way to the redeem server with a switch: while <see cref="SubmissionsDown"/> is set,
/// redeem submissions fail as on an unreachable server; everything else goes through.
/// </summary>
internal sealed class RedeemServerSwitch : DelegatingHandler
{
    public RedeemServerSwitch()
        : base(new SocketsHttpHandler())
    {
    }

    public bool SubmissionsDown { get; set; }

    public int Submissions { get; private set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri?.AbsolutePath.EndsWith("/submitV2", StringComparison.Ordinal) == true)
        {
            Submissions++;
            if (SubmissionsDown) throw new HttpRequestException("Connection refused (127.0.0.1)", null, HttpStatusCode.ServiceUnavailable);
        }
        return base.SendAsync(request, cancellationToken);
    }
}
