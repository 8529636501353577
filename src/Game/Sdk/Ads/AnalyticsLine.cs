using System.Text.Json.Serialization;

namespace Coingrove.Game.Sdk.Ads;

/// <summary>One line of the analytics file.</summary>
public sealed record AnalyticsLine(
    [property: JsonPropertyName("time")] long UnixMilliseconds,
    [property: JsonPropertyName("event")] string Event,
    [property: JsonPropertyName("params")] IReadOnlyDictionary<string, string> Parameters);

[JsonSerializable(typeof(AnalyticsLine))]
[JsonSerializable(typeof(SortedDictionary<string, string>))]
internal sealed partial class AnalyticsJson : JsonSerializerContext;
