namespace Coingrove.Engine.Rendering;

/// <summary>How a filled image or sprite reveals itself as its fill amount grows.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A full turn around the centre.</summary>
    Radial360,
}
