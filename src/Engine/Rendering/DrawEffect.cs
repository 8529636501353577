namespace Coingrove.Engine.Rendering;

/// <summary>A shader effect applied to a run of the draw list.</summary>
public enum DrawEffect
{
    None,

    /// <summary>Draws in shades of grey (luminance), keeping alpha.</summary>
    Greyscale,
}
