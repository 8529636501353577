using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>
/// A sprite on the canvas: simple, sliced or filled (horizontal, vertical or radial, from an
/// origin, by <see cref="FillAmount"/>). Without a sprite it is a flat colour. One sprite pixel
/// is one reference pixel (at the sprite's 100 pixels per unit).
/// </summary>
public sealed class Image : Graphic
{
    private readonly MeshBuilder _mesh = new();

    public Sprite? Sprite
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            PreferredSizeChanged();
        }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public FillOrigin FillOrigin { get; set; } = FillOrigin.Left;

    public float FillAmount
    {
        get => field;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>Radial fills turn clockwise (true) or counter-clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's aspect inside the rectangle (simple and filled images).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sliced images draw their centre.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Sizes the rectangle to the sprite's own pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        RectTransform.SetSize(new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) * (100f / Sprite.PixelsPerUnit));
    }

    public override Vector2 PreferredSize => Sprite == null ? new(-1, -1) : new Vector2(Sprite.Rect.Width, Sprite.Rect.Height) * (100f / Sprite.PixelsPerUnit);

    /// <summary>The triangles this image draws, in node space (for drawing and for tests of fills).</summary>
    public MeshBuilder BuildMesh(Color color)
    {
        _mesh.Clear();
        var rect = DrawRect();
        var packed = Vertex.Pack(color);
        switch (Type)
        {
            case ImageType.Sliced:
                SpriteGeometry.Sliced(_mesh, Sprite, rect, packed, Sprite == null ? 1 : 100f / Sprite.PixelsPerUnit, FillCenter);
                break;
            case ImageType.Filled:
                SpriteGeometry.Filled(_mesh, Sprite, rect, packed, FillMethod, FillOrigin, FillAmount, FillClockwise);
                break;
            default:
                SpriteGeometry.Simple(_mesh, Sprite, rect, packed);
                break;
        }
        return _mesh;
    }

    private RectF DrawRect()
    {
        var rect = RectTransform.Rect;
        if (!PreserveAspect || Sprite == null || Type == ImageType.Sliced) return rect;
        var aspect = Sprite.Rect.Width / Sprite.Rect.Height;
        var w = rect.Width;
        var h = rect.Height;
        if (w / h > aspect) w = h * aspect;
        else h = w / aspect;
        var pivot = RectTransform.Pivot;
        return new RectF(rect.X + (rect.Width - w) * pivot.X, rect.Y + (rect.Height - h) * pivot.Y, w, h);
    }

    // Every kind of image (simple, sliced, filled, kept to its aspect) stays inside its rectangle.
    protected internal override RectF? DrawBounds => RectTransform.Rect;

    protected internal override void Draw(DrawContext ctx, in Matrix3x2 localToCanvas, float alpha)
    {
        var c = Final(Color, Tint, alpha);
        if (c.A <= 0) return;
        var mesh = BuildMesh(c);
        ctx.Submit(Sprite?.Texture ?? Texture.White, mesh, localToCanvas);
    }
}
