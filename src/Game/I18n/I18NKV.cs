using System.Text.Json.Serialization;

namespace Coingrove.Game.I18n;

/// <summary>One text of a dictionary: its key and its value.</summary>
public sealed class I18NKV
{
    [JsonPropertyName("k")]
    public string? k { get; set; }

    [JsonPropertyName("v")]
    public string? v { get; set; }
}
