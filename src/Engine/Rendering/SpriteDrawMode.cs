namespace Coingrove.Engine.Rendering;

/// <summary>How a sprite renderer lays its sprite out.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size around its pivot.</summary>
    Simple,

    /// <summary>9-slice over <see cref="SpriteRenderer.Size"/>: corners keep their size.</summary>
    Sliced,
}
