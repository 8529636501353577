namespace Coingrove.Game.I18n;

/// <summary>A dictionary file of a region.</summary>
public sealed class I18NJsonDict
{
    /// <summary>Packaged path of the JSON file.</summary>
    public string LoadPath { get; set; } = "";

    /// <summary>Where the file lives while developing; not read by the game.</summary>
    public string EditorLoadPath { get; set; } = "";

    /// <summary>The values are Base64 text (UTF-8 inside).</summary>
    public bool Base64Value { get; set; }

    /// <summary>Empty means "common".</summary>
    public string GroupName { get; set; } = "";
}
