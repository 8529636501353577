using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>A whole texture (or the <see cref="UvRect"/> part of it) stretched over the rectangle.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Texture coordinates: x, y of the bottom left (v up from the bottom row) and the size.</summary>
    public RectF UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(DrawContext ctx, in Matrix3x2 localToCanvas, float alpha)
    {
        var c = Final(Color, Tint, alpha);
        if (c.A <= 0) return;
        var mesh = ctx.Scratch;
        mesh.Clear();
        var r = RectTransform.Rect;
        var uv = UvRect;
        mesh.AddRect(r.Min, r.Max, new Vector2(uv.X, 1 - uv.Y), new Vector2(uv.XMax, 1 - uv.YMax), Vertex.Pack(c));
        ctx.Submit(Texture ?? Texture.White, mesh, localToCanvas);
    }
}
