namespace Coingrove.Art.Atlas;

/// <summary>A named set of sprites that are baked together into texture pages.</summary>
public sealed record AtlasRecipe(string Name, IReadOnlyList<SpriteRecipe> Sprites)
{
    /// <summary>Bumped when the atlas as a whole changes (layout, padding).</summary>
    public int Revision { get; init; } = 1;

    /// <summary>
    /// Pages want mipmaps: atlases drawn much smaller than painted (world sprites under a zoomed-out
    /// camera). UI atlases are drawn near their painted size and stay without, because squeezed
    /// 9-slice edges would pick blurry levels and spill past their outline.
    /// </summary>
    public bool Mipmaps { get; init; }
}
