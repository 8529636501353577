/*
 * Paints the branch widget's sprites and returns them as one atlas recipe. Recipe binds each name
 * and size to a painter and passes the colours in, so Card and Bar each serve several sprites that
 * differ in colour or height. The painters stack translucent and opaque layers from back to front
 * and keep nothing between calls. Changing a corner radius or margin in a painter also means
 * checking the Border given for it in Recipe.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The branch widget: a cream card (golden while money rain falls), a ring for the prop icon, dark
/// bar tracks, the money bar (green, gold in rain), the prop bar and the red multiplier badge.
/// Bars are painted at the size they are shown, since filled images stretch rather than slice.
/// </summary>
public static class BranchWidgetArt
{
    public const string AtlasName = "BranchWidget";

    /// <summary>
    /// Card takes a top, a bottom and a rim colour, and the rain card fills them from Light, Base
    /// and Lip.
    /// </summary>
    private static readonly Palette.Tone s_rainCard = new(new(0xFF, 0xF6, 0xC0), new(0xFF, 0xE0, 0x70), new(0xF0, 0xB8, 0x30), new(0xB8, 0x7A, 0x10));

    /// <summary>
    /// Each Border has to enclose the rounded corners. Card's left corner ends at 4 + 26 = 30 px
    /// and its lower one 8 + 26 = 34 px from the sprite's edge, so 34 holds both.
    /// </summary>
    public static AtlasRecipe Recipe() => new(AtlasName,
    [
        new("bui_panel", 96, 96, (c, r) => Card(c, r, Palette.Cream, Palette.CreamDark, Palette.Wood)) { Border = (34, 34, 34, 34) },
        new("bui_panel_rain", 96, 96, (c, r) => Card(c, r, s_rainCard.Light, s_rainCard.Base, s_rainCard.Lip)) { Border = (34, 34, 34, 34) },
        new("bui_track", 64, 36, Track) { Border = (18, 18, 18, 18) },
        new("bui_bar_money", 170, 32, (c, r) => Bar(c, r, Palette.Green)),
        new("bui_bar_money_rain", 170, 32, (c, r) => Bar(c, r, Palette.Gold)),
        new("bui_bar_prop", 170, 22, (c, r) => Bar(c, r, Palette.Blue)),
        new("bui_icon_ring", 96, 96, IconRing),
        new("bui_badge", 64, 40, Badge) { Border = (20, 20, 20, 20) },
    ]);

    private static void Card(SKCanvas c, SKRect r, SKColor top, SKColor bottom, SKColor rim)
    {
        // The deeper bottom margin of 8 px leaves room for the lip, which sits 4 px lower than the
        // body, and for the shadow.
        var body = new SKRect(4, 3, r.Right - 4, r.Bottom - 8);
        Shapes.SoftShadow(c, body, 26, 4, 4, Palette.Shadow);
        // The same shape as the face but 4 px lower, so once the face is drawn a strip along the
        // bottom remains.
        using (var lip = Shapes.Fill(rim)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 4, body.Right, body.Bottom + 4), 26, 26, lip);
        using (var face = Shapes.Vertical(body, top, bottom)) c.DrawRoundRect(body, 26, 26, face);
        using var line = Shapes.Stroke(new SKColor(255, 255, 255, 190), 2.5f);
        // The radius drops by the inset, 26 - 4 = 22, which keeps the line parallel to the card's
        // corners.
        c.DrawRoundRect(Shapes.Inset(body, 4), 22, 22, line);
    }

    private static void Track(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 1.5f);
        using (var face = Shapes.Fill(new SKColor(0x5A, 0x36, 0x1A, 0xD8))) c.DrawRoundRect(body, body.Height / 2, body.Height / 2, face);
        // The blurred dark stroke along the edge makes the track look sunken.
        using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), Style = SKPaintStyle.Stroke, StrokeWidth = 4, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 2) };
        c.DrawRoundRect(body, body.Height / 2, body.Height / 2, inner);
    }

    private static void Bar(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        var body = Shapes.Inset(r, 1);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawRoundRect(body, body.Height / 2, body.Height / 2, face);
        var gloss = new SKRect(body.Left + 6, body.Top + 2, body.Right - 6, body.MidY);
        using (var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 130), new SKColor(255, 255, 255, 10))) c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
        using var stripes = Shapes.Stroke(new SKColor(255, 255, 255, 40), body.Height * 0.35f);
        c.Save();
        using (var clip = new SKPath())
        {
            clip.AddRoundRect(body, body.Height / 2, body.Height / 2);
            c.ClipPath(clip, antialias: true);
        }
        // Stripes lean 45 degrees, as each moves one body height sideways while rising one.
        // Starting a height before the left edge covers that corner, and the clip trims the ends
        // to the pill. The money bar's body is 30 high, so stripes begin at x = -29 and repeat
        // every 36. The step comes from the height, so the body must be taller than zero or the
        // loop would not advance.
        for (var x = body.Left - body.Height; x < body.Right; x += body.Height * 1.2f) c.DrawLine(x, body.Bottom, x + body.Height, body.Top, stripes);
        c.Restore();
    }

    private static void IconRing(SKCanvas c, SKRect r)
    {
        // At 96 px the radius is 43. The white face drawn over the gold disc is 6 less, which
        // leaves a 6 px ring.
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 5;
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(cx, cy + 3, radius, shadow);
        using (var rim = Shapes.Vertical(r, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawCircle(cx, cy, radius, rim);
        using (var face = Shapes.Vertical(r, SKColors.White, new SKColor(0xFF, 0xF1, 0xD0))) c.DrawCircle(cx, cy, radius - 6, face);
        using var edge = Shapes.Stroke(Palette.Gold.Lip, 2);
        c.DrawCircle(cx, cy, radius, edge);
    }

    private static void Badge(SKCanvas c, SKRect r) => Shapes.GlossyPill(c, Shapes.Inset(r, 2), Palette.Red, false, 16);
}
