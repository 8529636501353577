using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// The triangles of a sprite over a local rectangle: simple (stretched), sliced (9-slice with
/// fixed corners) and filled (horizontal, vertical or radial, by an amount). Shared by sprite
/// renderers and UI images. A null sprite draws a flat rectangle.
/// </summary>
public static class SpriteGeometry
{
    private static readonly Vector2 s_flatUv = new(0.5f, 0.5f);

    public static void Simple(MeshBuilder mesh, Sprite? sprite, RectF rect, uint color)
    {
        var (uvMin, uvMax) = Uvs(sprite);
        mesh.AddRect(rect.Min, rect.Max, uvMin, uvMax, color);
    }

    /// <summary>
    /// Nine quads: the corners keep their size (<paramref name="unitsPerPixel"/> local units per
    /// sprite pixel), edges stretch along one axis and the centre along both. Borders larger than
    /// the rectangle shrink in proportion so the halves meet.
    /// </summary>
    public static void Sliced(MeshBuilder mesh, Sprite? sprite, RectF rect, uint color, float unitsPerPixel, bool fillCenter = true)
    {
        if (sprite == null || !sprite.HasBorder)
        {
            Simple(mesh, sprite, rect, color);
            return;
        }
        var b = sprite.Border * unitsPerPixel;
        var sx = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        var sy = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        Span<float> xs = [rect.X, rect.X + b.X * sx, rect.XMax - b.Z * sx, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + b.Y * sy, rect.YMax - b.W * sy, rect.YMax];
        var tex = sprite.Texture;
        var bl = sprite.UvBottomLeft;
        var tr = sprite.UvTopRight;
        Span<float> us = [bl.X, bl.X + sprite.Border.X / tex.Width, tr.X - sprite.Border.Z / tex.Width, tr.X];
        Span<float> vs = [bl.Y, bl.Y - sprite.Border.Y / tex.Height, tr.Y + sprite.Border.W / tex.Height, tr.Y];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                if (!fillCenter && i == 1 && j == 1) continue;
                mesh.AddRect(new(xs[i], ys[j]), new(xs[i + 1], ys[j + 1]), new(us[i], vs[j]), new(us[i + 1], vs[j + 1]), color);
            }
    }

    /// <summary>
    /// The part of the rectangle revealed by <paramref name="amount"/> (0..1). Linear fills cut
    /// the rectangle from the origin edge; radial fills sweep a full turn around the centre,
    /// starting at the origin edge's midpoint, clockwise or not.
    /// </summary>
    public static void Filled(MeshBuilder mesh, Sprite? sprite, RectF rect, uint color, FillMethod method, FillOrigin origin, float amount, bool clockwise = true)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return;
        var (uvMin, uvMax) = Uvs(sprite);
        if (method == FillMethod.Horizontal)
        {
            var w = rect.Width * amount;
            var fromRight = origin == FillOrigin.Right;
            var x0 = fromRight ? rect.XMax - w : rect.X;
            AddSub(mesh, rect, new RectF(x0, rect.Y, w, rect.Height), uvMin, uvMax, color);
        }
        else if (method == FillMethod.Vertical)
        {
            var h = rect.Height * amount;
            var fromTop = origin == FillOrigin.Top;
            var y0 = fromTop ? rect.YMax - h : rect.Y;
            AddSub(mesh, rect, new RectF(rect.X, y0, rect.Width, h), uvMin, uvMax, color);
        }
        else
        {
            Radial(mesh, rect, uvMin, uvMax, color, origin, amount, clockwise);
        }
    }

    private static void Radial(MeshBuilder mesh, RectF rect, Vector2 uvMin, Vector2 uvMax, uint color, FillOrigin origin, float amount, bool clockwise)
    {
        var start = origin switch
        {
            FillOrigin.Bottom => -MathF.PI / 2,
            FillOrigin.Right => 0f,
            FillOrigin.Top => MathF.PI / 2,
            _ => MathF.PI,
        };
        var dir = clockwise ? -1f : 1f;
        var sweep = amount * 2 * MathF.PI;
        var c = rect.Center;
        var half = rect.Size / 2;
        if (half.X <= 0 || half.Y <= 0) return;

        // Boundary points: the start ray, every corner inside the sweep, the end ray. Between two
        // consecutive points the boundary is one straight edge, so each fan triangle is exact.
        Span<float> offsets = stackalloc float[6];
        var n = 0;
        offsets[n++] = 0f;
        Span<float> corners = stackalloc float[4];
        var cornerAngle = MathF.Atan2(half.Y, half.X);
        corners[0] = cornerAngle;
        corners[1] = MathF.PI - cornerAngle;
        corners[2] = MathF.PI + cornerAngle;
        corners[3] = 2 * MathF.PI - cornerAngle;
        Span<float> found = stackalloc float[4];
        var f = 0;
        foreach (var a in corners)
        {
            var off = Wrap((a - start) * dir);
            if (off > 1e-5f && off < sweep - 1e-5f) found[f++] = off;
        }
        found[..f].Sort();
        foreach (var off in found[..f]) offsets[n++] = off;
        offsets[n++] = sweep;

        var centre = new Vertex(c, MapUv(rect, c, uvMin, uvMax), color);
        var prev = Boundary(c, half, start);
        for (var i = 1; i < n; i++)
        {
            var p = Boundary(c, half, start + dir * offsets[i]);
            mesh.AddTriangle(centre, new Vertex(prev, MapUv(rect, prev, uvMin, uvMax), color), new Vertex(p, MapUv(rect, p, uvMin, uvMax), color));
            prev = p;
        }
    }

    private static float Wrap(float a)
    {
        var twoPi = 2 * MathF.PI;
        a %= twoPi;
        return a < 0 ? a + twoPi : a;
    }

    private static Vector2 Boundary(Vector2 c, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var tx = MathF.Abs(d.X) < 1e-7f ? float.PositiveInfinity : half.X / MathF.Abs(d.X);
        var ty = MathF.Abs(d.Y) < 1e-7f ? float.PositiveInfinity : half.Y / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }

    private static void AddSub(MeshBuilder mesh, RectF full, RectF part, Vector2 uvMin, Vector2 uvMax, uint color) =>
        mesh.AddRect(part.Min, part.Max, MapUv(full, part.Min, uvMin, uvMax), MapUv(full, part.Max, uvMin, uvMax), color);

    private static Vector2 MapUv(RectF rect, Vector2 p, Vector2 uvMin, Vector2 uvMax)
    {
        var t = new Vector2(rect.Width <= 0 ? 0 : (p.X - rect.X) / rect.Width, rect.Height <= 0 ? 0 : (p.Y - rect.Y) / rect.Height);
        return uvMin + (uvMax - uvMin) * t;
    }

    private static (Vector2 Min, Vector2 Max) Uvs(Sprite? sprite) =>
        sprite == null ? (s_flatUv, s_flatUv) : (sprite.UvBottomLeft, sprite.UvTopRight);
}
