/*
 * Gives the prop pictures their common look, with light from above: a blurred shadow below, a face
 * that darkens downwards, a dark rim and a soft white shine. Body does this for a free path, while
 * Coin and Gem build their own layers on the same helpers. The path makers Poly, RoundRect and
 * Circle hand over a new native path which the caller must dispose.
 */
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>Shared strokes of the prop pictures, on a 100 × 100 canvas (y down): shadows, glossy fills, rims and shines.</summary>
internal static class PropPaint
{
    /// <summary>
    /// In these tones the four colours go from brightest to darkest and are passed by position, so
    /// keep that order.
    /// </summary>
    public static readonly Palette.Tone Silver = new(new(0xFA, 0xFC, 0xFF), new(0xCF, 0xD8, 0xE2), new(0x9A, 0xA6, 0xB4), new(0x6A, 0x76, 0x86));
    public static readonly Palette.Tone Money = new(new(0xC8, 0xF2, 0x9A), new(0x7C, 0xCC, 0x52), new(0x4C, 0x9E, 0x30), new(0x2E, 0x6C, 0x1A));
    public static readonly Palette.Tone Leather = new(new(0xE0, 0xA0, 0x60), new(0xB8, 0x74, 0x3A), new(0x8A, 0x50, 0x22), new(0x5E, 0x34, 0x12));
    public static readonly Palette.Tone Pink = new(new(0xFF, 0xD0, 0xE0), new(0xFF, 0x9C, 0xBE), new(0xE8, 0x6E, 0x98), new(0xB0, 0x44, 0x6C));

    public static void Shadowed(SKCanvas c, SKPath path)
    {
        using var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f) };
        c.Save();
        // Moves the canvas rather than the path, so the caller's path is unchanged and can be
        // drawn again on top.
        c.Translate(0, 3.5f);
        c.DrawPath(path, shadow);
        c.Restore();
    }

    /// <summary>Shadow, vertical gradient face and a rim: the body of most props.</summary>
    public static void Body(SKCanvas c, SKPath path, Palette.Tone tone, float rim = 3f)
    {
        Shadowed(c, path);
        // Skia's Bounds include the control points of curves, so the gradient may run beyond the
        // visible shape. The purse ends at y 79, but its gradient stretches to 90.
        var b = path.Bounds;
        using (var face = Shapes.Vertical(b, tone.Light, tone.Dark)) c.DrawPath(path, face);
        using var edge = Shapes.Stroke(tone.Lip, rim);
        c.DrawPath(path, edge);
    }

    public static void Shine(SKCanvas c, float x, float y, float w, float h, byte alpha = 150)
    {
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, alpha), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.5f) };
        // x and y are the oval's top left corner, not its centre.
        c.DrawOval(new SKRect(x, y, x + w, y + h), shine);
    }

    public static void Sparkle(SKCanvas c, float x, float y, float size)
    {
        using var star = Shapes.Star(x, y, size, size * 0.35f);
        using var white = Shapes.Fill(SKColors.White);
        c.DrawPath(star, white);
    }

    public static SKPath Poly(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        // AddPoly closes the outline by default, so a stroke also draws the last side.
        path.AddPoly([.. points.Select(p => new SKPoint(p.X, p.Y))]);
        return path;
    }

    public static SKPath RoundRect(float l, float t, float r, float b, float radius)
    {
        var path = new SKPath();
        path.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return path;
    }

    public static SKPath Circle(float x, float y, float radius)
    {
        var path = new SKPath();
        path.AddCircle(x, y, radius);
        return path;
    }

    /// <summary>A coin of a tone with a face ring and a mark drawn by <paramref name="mark"/>.</summary>
    public static void Coin(SKCanvas c, float cx, float cy, float radius, Palette.Tone tone, Action<SKCanvas, float, float, float>? mark = null)
    {
        using var disc = Circle(cx, cy, radius);
        Shadowed(c, disc);
        // Shifted 2 down, so a dark crescent stays visible beneath the coin as its thickness.
        using (var edge = Shapes.Fill(tone.Lip)) c.DrawCircle(cx, cy + 2, radius, edge);
        using (var rim = Shapes.Vertical(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), tone.Light, tone.Dark)) c.DrawCircle(cx, cy, radius, rim);
        // Brightens downwards, against the rim's gradient, which makes the face look sunk into the
        // coin.
        using (var face = Shapes.Vertical(new SKRect(cx - radius, cy - radius, cx + radius, cy + radius), tone.Base, tone.Light)) c.DrawCircle(cx, cy, radius * 0.78f, face);
        using (var ring = Shapes.Stroke(tone.Dark.WithAlpha(170), radius * 0.06f)) c.DrawCircle(cx, cy, radius * 0.78f, ring);
        if (mark != null) mark(c, cx, cy, radius * 0.5f);
        else UiSkin.DollarSign(c, cx, cy, radius * 0.5f, tone.Lip);
        Shine(c, cx - radius * 0.55f, cy - radius * 0.8f, radius * 0.5f, radius * 0.35f);
    }

    /// <summary>A faceted gem: the outline, a lighter crown above the girdle line, facet strokes and a sparkle.</summary>
    public static void Gem(SKCanvas c, (float X, float Y)[] outline, int girdle, Palette.Tone tone)
    {
        // The order of the points matters: those from 0 to girdle form the crown, and the last is
        // the tip where the facets meet. The outline needs at least two points, and girdle must be
        // a valid index. With the ruby's five points and a girdle of 3, the crown is the first
        // four, and facets run from points 1 and 2 to (50, 90).
        using var path = Poly(outline);
        Shadowed(c, path);
        using (var face = Shapes.Vertical(path.Bounds, tone.Light, tone.Dark)) c.DrawPath(path, face);
        using (var crown = Poly([.. outline.Take(girdle + 1)]))
        using (var light = Shapes.Fill(new SKColor(255, 255, 255, 80))) c.DrawPath(crown, light);
        using (var facet = Shapes.Stroke(new SKColor(255, 255, 255, 150), 2))
        {
            var tip = outline[^1];
            c.DrawLine(outline[0].X, outline[0].Y, outline[girdle].X, outline[girdle].Y, facet);
            for (var i = 1; i < girdle; i++) c.DrawLine(outline[i].X, outline[i].Y, tip.X, tip.Y, facet);
        }
        using var rim = Shapes.Stroke(tone.Lip, 3);
        c.DrawPath(path, rim);
        Sparkle(c, outline[1].X + 6, outline[1].Y + 6, 6);
    }
}
