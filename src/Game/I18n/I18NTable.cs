using System.Text.Json.Serialization;

namespace Coingrove.Game.I18n;

/// <summary>A dictionary file: <c>{"data": [{"k": key, "v": text}, ...]}</c>.</summary>
public sealed class I18NTable
{
    [JsonPropertyName("data")]
    public List<I18NKV>? data { get; set; }
}
