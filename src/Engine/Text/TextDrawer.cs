using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// Draws a laid-out text: picks the font face for the size the text really has in the window, so
/// glyphs are rasterised near 1:1, and snaps axis-aligned glyphs to whole window pixels.
/// </summary>
public static class TextDrawer
{
    /// <summary>Draws <paramref name="layout"/> in <paramref name="box"/> (local units, y up); a shadow pass ignores tag colours and sprites.</summary>
    public static void Draw(DrawContext ctx, TextLayout layout, Font font, float fontSize, RectF box, in Matrix3x2 localToSpace, Color color, bool ignoreTagColors = false)
    {
        if (layout.Glyphs.Count == 0 || color.A <= 0 || fontSize <= 0) return;
        var m = localToSpace * ctx.Transform;
        var scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        if (scale <= 0) return;
        var face = font.GetFace(fontSize * scale);
        var page = face.Page;
        var r = fontSize / face.PixelSize;
        var axisAligned = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f && m.M11 > 0 && m.M22 > 0;
        var cell = font.LayoutFace.LineHeight * fontSize / font.LayoutFace.PixelSize;
        var packedBase = Vertex.Pack(color);
        // Indexed, not foreach: the list is behind an interface, whose enumerator would be boxed on every draw.
        var glyphs = layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var lg = glyphs[i];
            if (lg.Sprite is { } sprite)
            {
                if (ignoreTagColors) continue;
                var h = fontSize;
                var top = box.YMax - lg.LineTop - (cell - h) / 2;
                var spriteColor = Color.White.WithAlpha(color.A);
                ctx.DrawSpriteRect(sprite, new RectF(box.X + lg.X, top - h, lg.Advance, h), localToSpace, spriteColor);
                continue;
            }
            if (page == null) continue;
            var g = face.GetGlyph(lg.Codepoint);
            if (g.Rect.Width <= 0 || g.Rect.Height <= 0) continue;
            var packed = !ignoreTagColors && lg.Color is { } tag ? Vertex.Pack(tag.WithAlpha(tag.A * color.A)) : packedBase;
            var left = box.X + lg.X + g.OffsetX * r;
            var topY = box.YMax - lg.LineTop - g.OffsetY * r;
            var w = g.Rect.Width * r;
            var hh = g.Rect.Height * r;
            var uvBl = new Vector2(g.Rect.X / page.Width, (g.Rect.Y + g.Rect.Height) / page.Height);
            var uvTr = new Vector2((g.Rect.X + g.Rect.Width) / page.Width, g.Rect.Y / page.Height);
            if (axisAligned)
            {
                var tl = Vector2.Transform(new Vector2(left, topY), m);
                tl = new Vector2(MathF.Round(tl.X), MathF.Round(tl.Y));
                var ww = w * m.M11;
                var wh = hh * m.M22;
                ctx.List.AddQuad(page, new(tl.X, tl.Y - wh), new(tl.X + ww, tl.Y - wh), new(tl.X + ww, tl.Y), tl, uvBl, uvTr, packed);
            }
            else
            {
                ctx.List.AddQuad(page,
                    Vector2.Transform(new Vector2(left, topY - hh), m), Vector2.Transform(new Vector2(left + w, topY - hh), m),
                    Vector2.Transform(new Vector2(left + w, topY), m), Vector2.Transform(new Vector2(left, topY), m), uvBl, uvTr, packed);
            }
        }
    }
}
