using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Coingrove.RedeemServer.Transport;

namespace Coingrove.RedeemServer.Tests.Fixtures;

/// <summary>Speaks the protocol as the game does: encrypted Base64 bodies as text/plain.</summary>
public sealed class SealedClient(Uri address, string key) : IDisposable
{
    private readonly HttpClient _http = new() { BaseAddress = address, Timeout = TimeSpan.FromSeconds(30) };
    private readonly TransportCipher _cipher = new(key);

    public HttpClient Http => _http;

    /// <summary>Posts a JSON object; returns the decrypted answer, or throws with the status and text of a refusal.</summary>
    public async Task<JsonObject> PostAsync(string path, JsonObject body)
    {
        var (status, text) = await PostRawAsync(path, _cipher.Encrypt(body.ToJsonString()));
        if (status != HttpStatusCode.OK) throw new HttpRequestException($"{(int)status}: {text}", null, status);
        return (JsonObject)JsonNode.Parse(_cipher.TryDecrypt(text, out _)!)!;
    }

    public async Task<(HttpStatusCode Status, string Text)> PostRawAsync(string path, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "text/plain") };
        // A server refusing a big body answers before it arrives, as a careful client asks it to.
        request.Headers.ExpectContinue = body.Length > 16 * 1024;
        using var response = await _http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Dispose() => _http.Dispose();
}
