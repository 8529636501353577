/*
 * Answers a configuration request by unsealing the body, looking up the answer text that
 * ServedConfig prepared at load, and sealing it. A refusal from reading the body is returned as it
 * stands, while a bad or unknown game gets a sealed "isSuccess" false.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Coingrove.RedeemServer.Catalogue;
using Coingrove.RedeemServer.Transport;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Options;

namespace Coingrove.RedeemServer.Endpoints;

/// <summary>POST "/mulitConfigV2": the rules and catalogue for the game and channel of the request.</summary>
internal static class ConfigEndpoint
{
    public const string Path = "/mulitConfigV2";

    public static async Task<IResult> Handle(HttpContext context, TransportCipher cipher, ServedConfig config, IOptions<RedeemOptions> options)
    {
        var (body, refusal) = await SealedRequest.ReadAsync(context.Request, cipher, options.Value.MaxBodyBytes, context.RequestAborted).ConfigureAwait(false);
        if (body == null) return refusal!;
        if (TextOf(body, "gameId") is not { Length: > 0 } gameId) return SealedRequest.Sealed(cipher, Refused("gameId must be a text"));
        // A missing or non-text channel is passed on as null and gets the default channel's
        // answer, so a null result means only that the game is not served.
        var answer = config.AnswerFor(gameId, TextOf(body, "channel"));
        return SealedRequest.Sealed(cipher, answer ?? Refused("unknown game"));
    }

    private static string? TextOf(JsonObject body, string key) =>
        body[key] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    private static string Refused(string reason) => new JsonObject { ["isSuccess"] = false, ["msg"] = reason }.ToJsonString();
}
