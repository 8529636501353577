namespace Coingrove.Game.I18n;

/// <summary>A language region: its name, the system languages it serves and its dictionaries.</summary>
public sealed class XRegion
{
    public string Name { get; set; } = "";

    /// <summary>System-language names (as <see cref="SystemLanguage"/> gives them) that choose this region.</summary>
    public List<string> BindLanguage { get; set; } = [];

    public List<I18NJsonDict> JsonDicts { get; set; } = [];

    public List<I18NAssetDict> AssetDicts { get; set; } = [];
}
