namespace Coingrove.Art.Atlas;

/// <summary>A named set of sprites that are baked together into texture pages.</summary>
public sealed record AtlasRecipe(string Name, IReadOnlyList<SpriteRecipe> Sprites)
{
    /// <summary>Bumped when the atlas as a whole changes (layout, padding).</summary>
    public int Revision { get; init; } = 1;
}
