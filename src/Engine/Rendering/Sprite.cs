using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// A named region of a texture page. <see cref="Rect"/> is in texture pixels with the origin at
/// the top left of the page; <see cref="Pivot"/> is normalised from the sprite's bottom left;
/// <see cref="Border"/> holds the 9-slice insets in pixels (left, bottom, right, top);
/// <see cref="PhysicsShapes"/> are outlines in sprite pixels relative to the pivot, y up.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, RectF rect, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default,
        IReadOnlyList<Vector2[]>? physicsShapes = null)
    {
        if (rect.Width <= 0 || rect.Height <= 0) throw new ArgumentException($"Sprite '{name}' has an empty rectangle {rect}.", nameof(rect));
        if (pixelsPerUnit <= 0) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), $"Sprite '{name}' needs positive pixels per unit.");
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        PhysicsShapes = physicsShapes ?? [];
    }

    public string Name { get; }

    public Texture Texture { get; }

    public RectF Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>9-slice insets in pixels: X left, Y bottom, Z right, W top.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    public IReadOnlyList<Vector2[]> PhysicsShapes { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new Vector2(Rect.Width, Rect.Height) / PixelsPerUnit;

    /// <summary>Texture coordinates of the bottom-left corner (v runs down from the top row).</summary>
    public Vector2 UvBottomLeft => new(Rect.X / Texture.Width, (Rect.Y + Rect.Height) / Texture.Height);

    /// <summary>Texture coordinates of the top-right corner.</summary>
    public Vector2 UvTopRight => new((Rect.X + Rect.Width) / Texture.Width, Rect.Y / Texture.Height);

    public override string ToString() => $"{Name} {Rect} on {Texture.Name}";
}
