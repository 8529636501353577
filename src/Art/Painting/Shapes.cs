/*
 * Builds Skia paints and paths and draws small compound shapes on a canvas the caller passes in,
 * keeping no state between calls. Paints and paths that are returned belong to the caller, who
 * disposes them, while the drawing helpers dispose the ones they make. GlossyPill combines most of
 * the others: it layers a shadow, a lip, a face, a gloss and a rim, and each layer partly covers
 * the one before, so their order matters.
 */
using SkiaSharp;

namespace Coingrove.Art.Painting;

/// <summary>Painting helpers shared by the recipes: soft shadows, glossy pills, rings and glyphs.</summary>
public static class Shapes
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// The gradient is tied to r, not to the shape later drawn with it; above and below r the clamp
    /// carries on the end colours.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.MidX, r.Top), new SKPoint(r.MidX, r.Bottom), [top, bottom], SKShaderTileMode.Clamp),
    };

    /// <summary>A blurred dark copy of a rounded rectangle, offset downwards.</summary>
    public static void SoftShadow(SKCanvas c, SKRect r, float radius, float blur, float dy, SKColor color)
    {
        // Skia takes blur as a sigma, so the soft edge spreads further than blur pixels.
        using var p = new SKPaint { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };
        var s = r;
        s.Offset(0, dy);
        c.DrawRoundRect(s, radius, radius, p);
    }

    /// <summary>A casual game button: a darker lip below, a vertical gradient face, a glossy top highlight.</summary>
    public static void GlossyPill(SKCanvas c, SKRect r, Palette.Tone tone, bool pressed, float radius)
    {
        var lip = pressed ? 3f : 9f;
        // Pressing lowers the top by 6 and thins the lip by 6, so the face moves without changing
        // height: on a pill 100 high it spans 0..91 at rest and 6..97 pressed.
        var face = new SKRect(r.Left, r.Top + (pressed ? 6 : 0), r.Right, r.Bottom - lip);
        SoftShadow(c, new SKRect(r.Left + 2, r.Top + 6, r.Right - 2, r.Bottom), radius, 3, 1, Palette.Shadow);
        // This box is the same in both states (9..100 on that pill); the face drawn over it leaves
        // 9 or 3 pixels showing.
        using (var lipPaint = Fill(tone.Lip)) c.DrawRoundRect(new SKRect(face.Left, face.Top + lip, face.Right, r.Bottom), radius, radius, lipPaint);
        using (var facePaint = Vertical(face, pressed ? tone.Base : tone.Light, pressed ? tone.Dark : tone.Base)) c.DrawRoundRect(face, radius, radius, facePaint);
        var gloss = new SKRect(face.Left + radius * 0.45f, face.Top + 4, face.Right - radius * 0.45f, face.Top + face.Height * 0.45f);
        using (var glossPaint = Vertical(gloss, new SKColor(255, 255, 255, pressed ? (byte)40 : (byte)110), new SKColor(255, 255, 255, 0)))
            c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, glossPaint);
        // A 2 wide stroke centred 1 inside the face ends exactly on the face's edge; the radius
        // drops by 1 to keep the corners concentric.
        using var rim = Stroke(tone.Dark.WithAlpha(160), 2);
        c.DrawRoundRect(Inset(face, 1), radius - 1, radius - 1, rim);
    }

    public static void Circle(SKCanvas c, float cx, float cy, float radius, SKPaint paint) => c.DrawCircle(cx, cy, radius, paint);

    /// <summary>A white cross (for close buttons).</summary>
    public static void Cross(SKCanvas c, float cx, float cy, float half, float width, SKColor color)
    {
        using var p = Stroke(color, width);
        c.DrawLine(cx - half, cy - half, cx + half, cy + half, p);
        c.DrawLine(cx - half, cy + half, cx + half, cy - half, p);
    }

    /// <summary>A tick mark.</summary>
    public static void Check(SKCanvas c, SKRect r, float width, SKColor color)
    {
        using var p = Stroke(color, width);
        using var path = new SKPath();
        // Fractions of r: a 100 x 100 box at 0,0 gives (18,55), (42,78), (84,26).
        path.MoveTo(r.Left + r.Width * 0.18f, r.Top + r.Height * 0.55f);
        path.LineTo(r.Left + r.Width * 0.42f, r.Top + r.Height * 0.78f);
        path.LineTo(r.Left + r.Width * 0.84f, r.Top + r.Height * 0.26f);
        c.DrawPath(path, p);
    }

    /// <summary>A five-pointed star.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts straight up, as y grows downwards, and turns 36 degrees a point: point 0 is
            // (cx, cy - outer), point 1 lies at -54 degrees on the inner radius.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);
}
