/*
 * Turns an encrypted HTTP body into a JSON object and builds the protocol's replies. ReadAsync
 * checks size, then decrypts, then parses, and stops at the first failure; exactly one half of its
 * result is non-null, so callers test the refusal before using the body.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Coingrove.RedeemServer.Transport;

/// <summary>
/// Reads an encrypted request body into a JSON object, or answers why not: 413 past the size
/// limit, 400 for a body that is not Base64, not of the transport key, or not a JSON object.
/// </summary>
internal static class SealedRequest
{
    private static readonly JsonDocumentOptions s_json = new() { MaxDepth = 32 };

    public static async Task<(JsonObject? Body, IResult? Refusal)> ReadAsync(HttpRequest request, TransportCipher cipher, long maxBytes, CancellationToken cancel)
    {
        // A request without a declared length has null here, which compares as false and leaves
        // the limit to ReadCapped.
        if (request.ContentLength > maxBytes) return (null, TooLarge(maxBytes));
        var bytes = await ReadCapped(request.Body, maxBytes, cancel).ConfigureAwait(false);
        if (bytes == null) return (null, TooLarge(maxBytes));
        var plain = cipher.TryDecrypt(Encoding.UTF8.GetString(bytes), out var reason);
        if (plain == null) return (null, BadRequest(reason!));
        try
        {
            // Valid JSON of another kind, such as an array or a bare null, gets its own refusal.
            // Nesting deeper than 32 throws and is answered below.
            return JsonNode.Parse(plain, documentOptions: s_json) is JsonObject body ? (body, null) : (null, BadRequest("body is not a JSON object"));
        }
        catch (JsonException)
        {
            return (null, BadRequest("body is not valid JSON"));
        }
    }

    /// <summary>An encrypted answer of the protocol.</summary>
    public static IResult Sealed(TransportCipher cipher, string json) => Results.Text(cipher.Encrypt(json), "text/plain", Encoding.UTF8);

    public static IResult BadRequest(string reason) => Results.Text(reason, "text/plain", Encoding.UTF8, StatusCodes.Status400BadRequest);

    private static IResult TooLarge(long maxBytes) =>
        Results.Text($"body is larger than {maxBytes} bytes", "text/plain", Encoding.UTF8, StatusCodes.Status413PayloadTooLarge);

    private static async Task<byte[]?> ReadCapped(Stream body, long maxBytes, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[8192];
        int read;
        while ((read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            // Checked before the chunk is stored, so the buffer never holds more than the limit.
            // With a limit of 10000, chunks of 8192 and 1808 bytes pass, and one more byte gives
            // null.
            if (buffer.Length + read > maxBytes) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
