using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// What a renderer draws through: the frame's <see cref="DrawList"/> and the transform from the
/// current space (world units under a camera, reference pixels on a canvas) to window pixels.
/// </summary>
public sealed class DrawContext(DrawList list)
{
    public DrawList List { get; } = list;

    /// <summary>From the current space to window pixels.</summary>
    public Matrix3x2 Transform { get; set; } = Matrix3x2.Identity;

    /// <summary>The camera being drawn, or null on a canvas.</summary>
    public Camera? Camera { get; set; }

    /// <summary>A scratch builder renderers may fill and submit.</summary>
    public MeshBuilder Scratch { get; } = new();

    /// <summary>Adds the builder's quads, given in <paramref name="localToSpace"/> coordinates.</summary>
    public void Submit(Texture texture, MeshBuilder mesh, in Matrix3x2 localToSpace, bool snapToPixels = false) =>
        Submit(texture, mesh.Vertices, localToSpace, snapToPixels);

    /// <summary>
    /// Adds quads (four vertices each) whose positions are local to <paramref name="localToSpace"/>;
    /// with <paramref name="snapToPixels"/> their local origin lands on a whole window pixel.
    /// </summary>
    public void Submit(Texture texture, ReadOnlySpan<Vertex> vertices, in Matrix3x2 localToSpace, bool snapToPixels = false)
    {
        if (vertices.IsEmpty) return;
        var m = ToWindow(localToSpace, snapToPixels);
        var dst = List.Reserve(texture, vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            dst[i] = new Vertex(Vector2.Transform(v.Position, m), v.Uv, v.Color);
        }
    }

    /// <summary>
    /// From <paramref name="localToSpace"/> to window pixels. Snapping rounds only where the local
    /// origin lands, so what is drawn around it keeps its own sub-pixel shape and, while the origin
    /// stays within one pixel, comes out bit for bit as the frame before.
    /// </summary>
    public Matrix3x2 ToWindow(in Matrix3x2 localToSpace, bool snapToPixels = false)
    {
        var m = localToSpace * Transform;
        if (snapToPixels) m.Translation = new Vector2(MathF.Round(m.M31), MathF.Round(m.M32));
        return m;
    }

    /// <summary>Draws a sprite at its native size around its pivot (flips mirror it about the pivot); snapping as in <see cref="ToWindow"/>.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 localToSpace, Color color, bool flipX = false, bool flipY = false, bool snapToPixels = false)
    {
        var size = sprite.Size;
        var min = -sprite.Pivot * size;
        // The pivot is the local origin: mirroring about it negates the rectangle (and flips the image in it).
        if (flipX) min.X = -min.X - size.X;
        if (flipY) min.Y = -min.Y - size.Y;
        DrawSpriteRect(sprite, new RectF(min.X, min.Y, size.X, size.Y), localToSpace, color, flipX, flipY, snapToPixels);
    }

    /// <summary>Stretches a whole sprite over a local rectangle (flips mirror the image inside the rectangle).</summary>
    public void DrawSpriteRect(Sprite sprite, RectF rect, in Matrix3x2 localToSpace, Color color, bool flipX = false, bool flipY = false, bool snapToPixels = false)
    {
        var uvMin = sprite.UvBottomLeft;
        var uvMax = sprite.UvTopRight;
        if (flipX) (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (flipY) (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        var m = ToWindow(localToSpace, snapToPixels);
        List.AddQuad(sprite.Texture,
            Vector2.Transform(rect.Min, m), Vector2.Transform(new Vector2(rect.XMax, rect.Y), m),
            Vector2.Transform(rect.Max, m), Vector2.Transform(new Vector2(rect.X, rect.YMax), m),
            uvMin, uvMax, Vertex.Pack(color));
    }

    /// <summary>A flat-coloured local rectangle.</summary>
    public void FillRect(RectF rect, in Matrix3x2 localToSpace, Color color)
    {
        var m = localToSpace * Transform;
        List.AddQuad(Texture.White,
            Vector2.Transform(rect.Min, m), Vector2.Transform(new Vector2(rect.XMax, rect.Y), m),
            Vector2.Transform(rect.Max, m), Vector2.Transform(new Vector2(rect.X, rect.YMax), m),
            new(0.5f, 0.5f), new(0.5f, 0.5f), Vertex.Pack(color));
    }
}
