/*
 * Lists the recipes for page furniture and white settings icons, each pairing a name and size with
 * a painter below. The icons are flat white silhouettes on a 96 pixel square, laid out mostly in
 * fixed pixels, so resizing one in Sprites means redrawing it. Most take their fill from Ink, and
 * Gear and Save then erase holes through what they have painted, which makes their drawing order
 * matter.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The skin's page pieces: the header ribbon of a panel, the modal mask's vignette, the tip bubble,
/// and white icons for the settings page (music, sound, folder, copy, gear, save file, statistics).
/// </summary>
public static class PageArt
{
    /// <summary>
    /// Makes new recipes on each call. The tip bubble's border of 48 is its inset of 6 plus its
    /// corner radius of 42, so enlarging either one needs a wider border to keep the curve inside
    /// it.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("page_header", 256, 120, Header) { Border = (70, 44, 70, 40) },
        new("tip_bubble", 128, 104, TipBubble) { Border = (48, 48, 48, 48) },
        new("mask_vignette", 128, 128, Vignette),
        new("icon_music", 96, 96, Music),
        new("icon_sound", 96, 96, Sound),
        new("icon_folder", 96, 96, Folder),
        new("icon_copy", 96, 96, Copy),
        new("icon_gear", 96, 96, Gear),
        new("icon_save", 96, 96, Save),
        new("icon_chart", 96, 96, Chart),
    ];

    /// <summary>An orange ribbon with a darker lip and a gloss, the band a page's title sits on.</summary>
    private static void Header(SKCanvas c, SKRect r)
    {
        var tone = Palette.Orange;
        // The 20 pixels left free at the bottom hold the lip, which reaches 10 below the body, and
        // the soft shadow.
        var body = new SKRect(8, 8, r.Right - 8, r.Bottom - 20);
        Shapes.SoftShadow(c, body, 30, 5, 8, Palette.Shadow);
        using (var lip = Shapes.Fill(tone.Lip)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 10, body.Right, body.Bottom + 10), 30, 30, lip);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawRoundRect(body, 30, 30, face);
        // Ends 4 pixels above the body's middle, where its gradient has reached zero, so no lower
        // edge shows.
        var gloss = new SKRect(body.Left + 20, body.Top + 6, body.Right - 20, body.MidY - 4);
        using (var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0))) c.DrawRoundRect(gloss, 16, 16, g);
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 170), 3);
        // The radius drops by the same 5 pixels as the inset, keeping the rim parallel to the
        // ribbon's corners.
        c.DrawRoundRect(Shapes.Inset(body, 5), 25, 25, rim);
    }

    /// <summary>A dark glassy pill with a thin light rim: white text reads on it over any page.</summary>
    private static void TipBubble(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 6);
        Shapes.SoftShadow(c, body, 42, 5, 4, new SKColor(0, 0, 0, 90));
        using (var face = Shapes.Vertical(body, new SKColor(0x4A, 0x2C, 0x14, 0xF0), new SKColor(0x2A, 0x16, 0x08, 0xF0))) c.DrawRoundRect(body, 42, 42, face);
        using var rim = Shapes.Stroke(new SKColor(0xFF, 0xE0, 0xA0, 0xB0), 3);
        // Inset by 2 with a 3 pixel stroke, the rim stays half a pixel inside the pill's edge.
        c.DrawRoundRect(Shapes.Inset(body, 2), 40, 40, rim);
    }

    /// <summary>White, a little see-through in the middle and solid at the edges: tinted, it dims a page and darkens its corners.</summary>
    private static void Vignette(SKCanvas c, SKRect r)
    {
        // For 128 pixels the gradient's radius is 92.2, just past the corners at 90.5. Alpha
        // therefore runs from 190 in the centre through about 231 at the middle of each side to
        // about 254 in the corners.
        using var p = new SKPaint
        {
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width * 0.72f,
                [new SKColor(255, 255, 255, 190), new SKColor(255, 255, 255, 220), SKColors.White], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(r, p);
    }

    /// <summary>
    /// Returns a new paint per call, which the caller owns and disposes.
    /// </summary>
    private static SKPaint Ink() => Shapes.Fill(SKColors.White);

    private static void Music(SKCanvas c, SKRect r)
    {
        using var p = Ink();
        c.DrawOval(new SKRect(14, 60, 42, 82), p);
        c.DrawOval(new SKRect(52, 52, 80, 74), p);
        using var stem = Shapes.Stroke(SKColors.White, 7);
        c.DrawLine(39, 70, 39, 20, stem);
        c.DrawLine(77, 62, 77, 12, stem);
        // The slanted beam covers the tops of both stems, whose ends at y = 20 and 12 fall inside
        // it.
        using var beam = new SKPath();
        beam.MoveTo(36, 16);
        beam.LineTo(80, 8);
        beam.LineTo(80, 22);
        beam.LineTo(36, 30);
        beam.Close();
        c.DrawPath(beam, p);
    }

    private static void Sound(SKCanvas c, SKRect r)
    {
        using var p = Ink();
        using var body = new SKPath();
        body.MoveTo(12, 36);
        body.LineTo(30, 36);
        body.LineTo(52, 16);
        body.LineTo(52, 80);
        body.LineTo(30, 60);
        body.LineTo(12, 60);
        body.Close();
        c.DrawPath(body, p);
        using var wave = Shapes.Stroke(SKColors.White, 7);
        wave.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from three o'clock, so starting at -50 and sweeping 100 centres the
        // wave on the right. Passing false draws the arc alone, without lines to its centre.
        c.DrawArc(new SKRect(44, 30, 72, 66), -50, 100, false, wave);
        c.DrawArc(new SKRect(44, 16, 88, 80), -50, 100, false, wave);
    }

    private static void Folder(SKCanvas c, SKRect r)
    {
        using var p = Ink();
        c.DrawRoundRect(new SKRect(10, 18, 44, 34), 6, 6, p);
        // Overlaps the tab by 8 pixels, which fuses the two into one silhouette.
        c.DrawRoundRect(new SKRect(10, 26, 86, 80), 9, 9, p);
    }

    private static void Copy(SKCanvas c, SKRect r)
    {
        using var back = Shapes.Stroke(SKColors.White, 7);
        c.DrawRoundRect(new SKRect(14, 12, 58, 62), 8, 8, back);
        using var p = Ink();
        // Painted second so that its solid sheet covers the lower right corner of the outlined
        // one.
        c.DrawRoundRect(new SKRect(36, 32, 84, 86), 9, 9, p);
    }

    private static void Gear(SKCanvas c, SKRect r)
    {
        using var p = Ink();
        c.Save();
        // Moves the origin to the centre so that the rotation turns the teeth around it. Eight
        // steps of 45 degrees complete the circle.
        c.Translate(r.MidX, r.MidY);
        for (var i = 0; i < 8; i++)
        {
            c.DrawRoundRect(new SKRect(-8, -42, 8, -24), 4, 4, p);
            c.RotateDegrees(45);
        }
        // Needed before the hub, whose coordinates are measured from the sprite's corner again.
        c.Restore();
        // The radius of 28 overlaps the teeth, which start 24 from the centre, and so joins them
        // to the hub.
        c.DrawCircle(r.MidX, r.MidY, 28, p);
        // Clear turns the covered pixels transparent whatever the paint's colour, so the hole must
        // come after the hub.
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawCircle(r.MidX, r.MidY, 11, hole);
    }

    /// <summary>A floppy disk: the body with a cut corner, its shutter and its label punched out.</summary>
    private static void Save(SKCanvas c, SKRect r)
    {
        using var p = Ink();
        using var body = new SKPath();
        body.MoveTo(12, 20);
        // Starts at the oval's left point, (12, 20), and turns clockwise to its top, (20, 12). The
        // false argument continues the current contour instead of opening a new one.
        body.ArcTo(new SKRect(12, 12, 28, 28), 180, 90, false);
        body.LineTo(68, 12);
        body.LineTo(84, 28);
        body.LineTo(84, 76);
        body.ArcTo(new SKRect(68, 68, 84, 84), 0, 90, false);
        body.LineTo(20, 84);
        body.ArcTo(new SKRect(12, 68, 28, 84), 90, 90, false);
        body.Close();
        c.DrawPath(body, p);
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawRoundRect(new SKRect(28, 18, 62, 38), 3, 3, hole);
        c.DrawRoundRect(new SKRect(24, 52, 72, 84), 5, 5, hole);
        // The slot in the shutter and the two label lines are painted back into the erased areas,
        // so they must follow the Clear calls.
        c.DrawRect(new SKRect(50, 22, 57, 34), p);
        c.DrawRoundRect(new SKRect(32, 60, 64, 65), 2, 2, p);
        c.DrawRoundRect(new SKRect(32, 70, 56, 75), 2, 2, p);
    }

    /// <summary>Three rising bars on a base line.</summary>
    private static void Chart(SKCanvas c, SKRect r)
    {
        using var p = Ink();
        // The bars share a bottom at 78 and rise 26, 44 and 64 pixels; the base line starts at 80,
        // leaving a gap of 2.
        c.DrawRoundRect(new SKRect(16, 52, 32, 78), 4, 4, p);
        c.DrawRoundRect(new SKRect(40, 34, 56, 78), 4, 4, p);
        c.DrawRoundRect(new SKRect(64, 14, 80, 78), 4, 4, p);
        c.DrawRoundRect(new SKRect(10, 80, 86, 87), 3, 3, p);
    }
}
