namespace Coingrove.Engine.Rendering;

/// <summary>
/// Where a fill starts. Horizontal fills use <see cref="Left"/> or <see cref="Right"/>, vertical
/// ones <see cref="Bottom"/> or <see cref="Top"/>, radial ones any of the four edges' midpoints.
/// </summary>
public enum FillOrigin
{
    Bottom,
    Right,
    Top,
    Left,
}
