namespace Coingrove.Game.I18n;

/// <summary>A dictionary of a region written into the configuration.</summary>
public sealed class I18NAssetDict
{
    public I18NDict? Asset { get; set; }

    /// <summary>Empty means "common".</summary>
    public string GroupName { get; set; } = "";
}
