namespace Coingrove.Engine.UI.Building;

/// <summary>The text sizes of a page, from the theme.</summary>
public enum TextStyle
{
    /// <summary>A page's name in its header.</summary>
    Title,

    /// <summary>A section or a big number.</summary>
    Heading,

    Body,

    /// <summary>Small print: hints, versions, paths.</summary>
    Caption,

    /// <summary>The white title of a pill button.</summary>
    Button,
}
