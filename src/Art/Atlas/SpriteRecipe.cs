using SkiaSharp;

namespace Coingrove.Art.Atlas;

/// <summary>
/// How to draw one sprite: its name, size in pixels, pivot (0..1 from the bottom left), 9-slice
/// border in pixels (left, bottom, right, top) and the painting itself on a canvas of that size.
/// </summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action<SKCanvas, SKRect> Paint)
{
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    /// <summary>9-slice insets in pixels: left, bottom, right, top; all zero for a plain sprite.</summary>
    public (float Left, float Bottom, float Right, float Top) Border { get; init; }

    /// <summary>Collision outlines in sprite pixels relative to the pivot, y up (for props that fall and lie).</summary>
    public IReadOnlyList<(float X, float Y)[]> PhysicsShapes { get; init; } = [];

    /// <summary>
    /// Sprites drawn together (one screen's or one panel's) name the same group; each group is
    /// packed onto pages of its own, so a screen that draws from one group uploads only its pages.
    /// Null: the atlas's common group.
    /// </summary>
    public string? PageGroup { get; init; }

    /// <summary>Changes whenever the painting changes, so cached pages are baked again.</summary>
    public int Revision { get; init; } = 1;
}
