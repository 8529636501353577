/*
 * Carries the SDK's requests to the redeem server and reports each outcome through a success or a
 * fail callback. HttpPostJson encrypts the body, sends it and decrypts the answer; HttpGET and
 * GetTimestampFromNetwork exchange plain text. Both routes share Send, which waits for the
 * server's address, applies the time limit and turns network failures into a result tuple. A code
 * of 0 means that no usable HTTP response was obtained; otherwise the code is the HTTP status.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Coingrove.Game.Redeem;

/// <summary>
/// The SDK's HTTP: sealed JSON posts (15 s) and plain gets (5 s) to the redeem server. Callbacks
/// run where the call was made: on the main loop for the game.
/// </summary>
public sealed class RdmHttp(RdmEndpoint endpoint, HttpClient client)
{
    /// <summary>
    /// Send applies these limits with a cancellation token, covering both the request and the
    /// reading of its body.
    /// </summary>
    public static readonly TimeSpan PostTimeout = TimeSpan.FromSeconds(15);
    public static readonly TimeSpan GetTimeout = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Being async void, it gives the caller nothing to await: the outcome arrives only through the
    /// callbacks, which may run before the method returns if encryption fails.
    /// </summary>
    public async void HttpPostJson(string path, string json, Action<string> success, Action<long, string> fail)
    {
        var sealedBody = RdmBase.AesEncryptorBase64(json, endpoint.TransportKey);
        if (sealedBody == null)
        {
            Failed("the request does not encrypt with the transport key");
            fail(0, "the request does not encrypt with the transport key");
            return;
        }
        var (ok, code, text) = await Send(path, sealedBody, PostTimeout);
        // The body of an error status is passed on as received; only answers with a success status
        // are decrypted.
        if (!ok)
        {
            fail(code, text);
            return;
        }
        var plain = RdmBase.AesDecryptorBase64(text, endpoint.TransportKey);
        if (plain == null)
        {
            Failed("the answer does not decrypt with the transport key");
            // The code here is the success status of the response, such as 200, although the call
            // is reported as failed.
            fail(code, "the answer does not decrypt with the transport key");
            return;
        }
        success(plain);
    }

    public async void HttpGET(string path, Action<string> success, Action<long, string> fail)
    {
        var (ok, code, text) = await Send(path, null, GetTimeout);
        if (ok) success(text);
        else fail(code, text);
    }

    /// <summary>The server clock in Unix seconds.</summary>
    public void GetTimestampFromNetwork(Action<long> success, Action<long, string> fail) => HttpGET(RdmSdk.TIME_UTL, text =>
    {
        // The raw JSON text must be a bare integer: 1700000000 is accepted, while a quoted
        // "1700000000" or a missing field goes to fail.
        if (long.TryParse((JsonNode.Parse(text) as JsonObject)?["timestamp"]?.ToJsonString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)) success(seconds);
        else fail(200, "the time answer has no timestamp");
    }, fail);

    // Never throws: every failure comes back as (false, status or 0, reason), logged as the SDK logs it.
    private async Task<(bool Ok, long Code, string Text)> Send(string path, string? sealedBody, TimeSpan timeout)
    {
        Uri server;
        try
        {
            // This wait happens before the timer is created, so a slow server start does not use
            // up the request's 15 or 5 seconds.
            server = await endpoint.BaseAddress;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The game's own server did not start (its log says why): every request fails as unreachable.
            var reason = "the redeem server is not available: " + e.Message;
            Failed(reason);
            return (false, 0, reason);
        }
        try
        {
            // A path with a leading slash replaces any path in the server address: with a base
            // path of /api/, "/submitV2" resolves to /submitV2 and not /api/submitV2.
            var address = new Uri(server, path);
            using var cancel = new CancellationTokenSource(timeout);
            using var request = new HttpRequestMessage(sealedBody == null ? HttpMethod.Get : HttpMethod.Post, address);
            if (sealedBody != null) request.Content = new StringContent(sealedBody, Encoding.UTF8, "text/plain");
            using var response = await client.SendAsync(request, cancel.Token);
            // The body is read before the status is checked because, for an error status, it
            // becomes the failure reason.
            var text = await response.Content.ReadAsStringAsync(cancel.Token);
            if (response.IsSuccessStatusCode) return (true, (long)response.StatusCode, text);
            Failed(text);
            return (false, (long)response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException or System.Net.Sockets.SocketException)
        {
            // The token is cancelled only by its timer, so a cancellation is reported as a
            // time-out, for example "timed out after 15 s".
            var reason = e is OperationCanceledException ? $"timed out after {timeout.TotalSeconds:0} s" : e.Message;
            Failed(reason);
            return (false, 0, reason);
        }
    }

    private static void Failed(string error)
    {
        RdmBase.Log("rdm: http request failed");
        RdmBase.Log("rdm:" + error);
    }
}
