using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Coingrove.Game.Redeem;

namespace Coingrove.Game.Tests.Redeem;

/// <summary>
/// The redeem server as an HTTP handler the test scripts: it opens sealed bodies with the
/// transport key, answers the configuration (or fails it), the clock and review submissions,
/// and records when each configuration request came on the game clock.
/// </summary>
internal sealed class ScriptedRedeemServer(string key, Func<double> gameSeconds) : HttpMessageHandler
{
    public const string Address = "http://redeem.test/";

    /// <summary>The configuration text to answer; null: the request fails as a refused connection.</summary>
    public string? Config { get; set; }

    public long Timestamp { get; set; } = 1_700_000_000;

    /// <summary>The answer to a review submission, as plain JSON; null: the connection is refused.</summary>
    public string? ReviewAnswer { get; set; } = """{"isSuccess": true, "data": {"reviewId": "r-1", "timestamp": 1700000000}, "msg": ""}""";

    public List<double> ConfigRequests { get; } = [];

    public List<JsonObject> Reviews { get; } = [];

    public HttpClient Client() => new(this, disposeHandler: false);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri!.AbsolutePath;
        if (path == RdmSdk.TIME_UTL) return Plain($$"""{"timestamp": {{Timestamp}}}""");
        var body = RdmBase.AesDecryptorBase64(await request.Content!.ReadAsStringAsync(cancellationToken), key)
            ?? throw new InvalidOperationException("The client sent a body that does not open with the key.");
        if (path == RdmSdk.RULE_URL)
        {
            ConfigRequests.Add(gameSeconds());
            return Config == null ? throw new HttpRequestException("Connection refused") : Sealed(Config);
        }
        if (path == RdmSdk.CASH_URL)
        {
            if (ReviewAnswer == null) throw new HttpRequestException("Connection refused");
            Reviews.Add((JsonObject)JsonNode.Parse(body)!);
            return Sealed(ReviewAnswer);
        }
        return new HttpResponseMessage(HttpStatusCode.NotFound);
    }

    private HttpResponseMessage Sealed(string json) => Plain(RdmBase.AesEncryptorBase64(json, key)!);

    private static HttpResponseMessage Plain(string text) => new(HttpStatusCode.OK) { Content = new StringContent(text, Encoding.UTF8, "text/plain") };
}
