using System.Text.Json.Serialization;

namespace Coingrove.Game.I18n;

/// <summary>A dictionary written into the configuration itself rather than shipped as its own file.</summary>
public sealed class I18NDict
{
    [JsonPropertyName("data")]
    public List<I18NKV> data { get; set; } = [];
}
