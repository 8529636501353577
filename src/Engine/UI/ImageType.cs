namespace Coingrove.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>9-slice: the sprite's border corners keep their size.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount, method and origin.</summary>
    Filled,
}
