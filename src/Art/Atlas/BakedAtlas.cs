namespace Coingrove.Art.Atlas;

/// <summary>Where a sprite lies on its page, in pixels from the page's top left, with its pivot, border and outlines.</summary>
public sealed record BakedSprite(string Name, int Page, int X, int Y, int Width, int Height, float PivotX, float PivotY,
    float BorderLeft, float BorderBottom, float BorderRight, float BorderTop, IReadOnlyList<float[]> PhysicsShapes);

/// <summary>A baked atlas: its pages and the sprites on them. Plain data, so any renderer can use it.</summary>
public sealed record BakedAtlas(string Name, string ContentHash, IReadOnlyList<BakedPage> Pages, IReadOnlyList<BakedSprite> Sprites);
