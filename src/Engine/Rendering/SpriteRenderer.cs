using System.Numerics;
using Coingrove.Engine.Inspection;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// Draws a sprite in the world: colour with alpha, flips, simple or sliced with an adjustable size.
/// A flip mirrors the sprite about its pivot in either mode, and the bounds follow it.
/// </summary>
public sealed class SpriteRenderer : Renderer, IScreenBounds
{
    private Sprite? _sprite;
    private Vector2? _size;

    public Sprite? Sprite
    {
        get => _sprite;
        set => _sprite = value;
    }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>
    /// Lands the sprite's pivot on a whole window pixel through the camera that draws it, so slow
    /// scenery steps a pixel at a time and draws exactly the same between steps (the window can
    /// then keep it in its still picture). The sprite keeps its own shape around the pivot.
    /// </summary>
    public bool SnapToPixels { get; set; }

    /// <summary>Size in world units for sliced drawing; defaults to the sprite's own size.</summary>
    public Vector2 Size
    {
        get => _size ?? _sprite?.Size ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The local rectangle the sprite covers (world units, before the node's transform), flips included.</summary>
    public RectF LocalBounds
    {
        get
        {
            var r = UnflippedBounds;
            var x = FlipX ? -r.XMax : r.X;
            var y = FlipY ? -r.YMax : r.Y;
            return new RectF(x, y, r.Width, r.Height);
        }
    }

    // The pivot is the local origin, so mirroring about it negates the rectangle.
    private RectF UnflippedBounds
    {
        get
        {
            if (_sprite == null) return default;
            var size = DrawMode == SpriteDrawMode.Simple ? _sprite.Size : Size;
            var min = -_sprite.Pivot * size;
            return new RectF(min.X, min.Y, size.X, size.Y);
        }
    }

    public override bool TryGetWorldBounds(out RectF bounds)
    {
        bounds = default;
        if (_sprite == null) return false;
        var b = LocalBounds;
        var m = Node.LocalToWorldMatrix;
        var p0 = Vector2.Transform(b.Min, m);
        var p1 = Vector2.Transform(new Vector2(b.XMax, b.Y), m);
        var p2 = Vector2.Transform(b.Max, m);
        var p3 = Vector2.Transform(new Vector2(b.X, b.YMax), m);
        bounds = RectF.FromMinMax(Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3)), Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3)));
        return true;
    }

    /// <summary>The sprite's bounds in window pixels through the front-most camera that draws its layer.</summary>
    public bool TryGetScreenRect(out Vector2 min, out Vector2 max)
    {
        min = max = default;
        if (_sprite == null || Node.World is not { } world || !IsActiveAndEnabled) return false;
        Camera? cam = null;
        foreach (var c in world.Cameras)
            if (c.IsActiveAndEnabled && (c.CullingMask & (1 << Node.Layer)) != 0 && (cam == null || c.Depth > cam.Depth)) cam = c;
        if (cam == null) return false;
        var b = LocalBounds;
        var m = Node.LocalToWorldMatrix * cam.WorldToWindowMatrix;
        Vector2[] corners = [b.Min, new(b.XMax, b.Y), b.Max, new(b.X, b.YMax)];
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        foreach (var p in corners)
        {
            var w = Vector2.Transform(p, m);
            min = Vector2.Min(min, w);
            max = Vector2.Max(max, w);
        }
        return true;
    }

    protected internal override void Render(DrawContext ctx)
    {
        if (_sprite == null || Color.A <= 0) return;
        var m = Node.LocalToWorldMatrix;
        if (DrawMode == SpriteDrawMode.Simple)
        {
            ctx.DrawSprite(_sprite, m, Color, FlipX, FlipY, SnapToPixels);
            return;
        }
        var mesh = ctx.Scratch;
        mesh.Clear();
        SpriteGeometry.Sliced(mesh, _sprite, UnflippedBounds, Vertex.Pack(Color), 1f / _sprite.PixelsPerUnit);
        if (FlipX || FlipY) m = Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1) * m;
        ctx.Submit(_sprite.Texture, mesh, m, SnapToPixels);
    }
}
