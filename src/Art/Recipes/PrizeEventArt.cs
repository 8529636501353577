/*
 * Paints the sprites of one atlas out of plain shapes on a Skia canvas. Recipe pairs each sprite's
 * name and pixel size with a painter, which receives a canvas and the rectangle to fill. Painters
 * work back to front, so the order of their draw calls is part of the picture. Cell and DayTile
 * are shared bodies that serve two sprites each, told apart by their arguments. No painter keeps
 * state between calls, and one that rotates, moves or clips the canvas pairs Save with Restore so
 * that later strokes are unaffected. Paints and paths wrap native Skia objects, hence the using on
 * each.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The prize event's pictures: a generic modern phone (front and back, no marks of any maker), a
/// fragment piece, a cash note, the lucky-draw cells with their moving highlight and the light
/// behind a won cell, and the small advert badge on buttons that play a video.
/// </summary>
public static class PrizeEventArt
{
    public const string AtlasName = "PrizeEvent";

    /// <summary>
    /// Each Border reaches past the rounded corners of its sprite. A cell is inset 10 with radius
    /// 26, so its corners end at 36, inside 40; the highlight's centre line ends at 14 + 30 = 44,
    /// inside 48; a day tile ends at 8 + 22 = 30, and its title band at 8 + 44 = 52, inside 56.
    /// Check the border again after changing an inset, a radius or the band height.
    /// </summary>
    public static AtlasRecipe Recipe() => new(AtlasName,
    [
        new("prize_phone", 300, 420, Phone) { Revision = 3 },
        new("prize_fragment", 96, 96, Fragment) { Revision = 2 },
        new("prize_cash", 112, 96, Cash),
        new("prize_cell", 160, 160, (c, r) => Cell(c, r, selected: false)) { Border = (40, 40, 40, 40) },
        new("prize_cell_sel", 160, 160, (c, r) => Cell(c, r, selected: true)) { Border = (40, 40, 40, 40) },
        new("prize_cell_move", 176, 176, Highlight) { Border = (48, 48, 48, 48) },
        new("prize_light", 256, 256, Light),
        new("prize_ad", 72, 56, AdBadge),
        new("prize_day", 128, 160, Day) { Border = (30, 30, 30, 56) },
        new("prize_day_today", 128, 160, DayToday) { Border = (30, 30, 30, 56) },
    ]);

    /// <summary>
    /// The two titanium tones make the frame gradient of both the back and the front, so the two
    /// read as the same phone.
    /// </summary>
    private static readonly SKColor Titanium = new(0x5B, 0x64, 0x78);
    private static readonly SKColor TitaniumLight = new(0xB9, 0xC3, 0xD6);
    /// <summary>
    /// Used for the bezel and for the camera cut-out, which therefore look like one piece of black
    /// glass.
    /// </summary>
    private static readonly SKColor Glass = new(0x14, 0x16, 0x22);

    /// <summary>A phone seen from the back, half hidden behind the same phone seen from the front.</summary>
    private static void Phone(SKCanvas c, SKRect r)
    {
        // The back, tilted behind: a camera block of three lenses and a flash.
        c.Save();
        // Turns the back clockwise about a point 40 to the right of the middle, so its top leans
        // out beyond the front. The matching Restore must come before the front is drawn, or the
        // front would tilt too.
        c.RotateDegrees(7, r.MidX + 40, r.MidY);
        var back = new SKRect(r.Left + 104, r.Top + 36, r.Right - 44, r.Bottom - 60);
        Shapes.SoftShadow(c, back, 34, 8, 8, Palette.Shadow);
        using (var frame = Shapes.Vertical(back, TitaniumLight, Titanium)) c.DrawRoundRect(back, 34, 34, frame);
        var backGlass = Shapes.Inset(back, 6);
        using (var face = Shapes.Vertical(backGlass, new SKColor(0x9F, 0xB8, 0xE8), new SKColor(0x4E, 0x63, 0xA8))) c.DrawRoundRect(backGlass, 29, 29, face);
        // An 80 × 80 square, 8 from the right edge of the back glass and 12 from its top. The
        // lenses and flash are placed from its corner, so they move with it.
        var block = new SKRect(backGlass.Right - 88, backGlass.Top + 12, backGlass.Right - 8, backGlass.Top + 92);
        using (var bump = Shapes.Fill(new SKColor(0x6E, 0x85, 0xC4))) c.DrawRoundRect(block, 20, 20, bump);
        using (var bumpRim = Shapes.Stroke(new SKColor(255, 255, 255, 90), 2)) c.DrawRoundRect(block, 20, 20, bumpRim);
        // Two lenses stand above each other and the third sits level with the gap between them: 41
        // is halfway between 24 and 58. The first two centres are 34 apart with radius 15, which
        // leaves 4 pixels between the rims.
        Lens(c, block.Left + 24, block.Top + 24, 15);
        Lens(c, block.Left + 24, block.Top + 58, 15);
        Lens(c, block.Left + 58, block.Top + 41, 15);
        using (var flash = Shapes.Fill(new SKColor(0xFF, 0xF4, 0xC8))) c.DrawCircle(block.Left + 62, block.Top + 14, 5, flash);
        c.Restore();

        // The front: thin even bezels, a pill-shaped camera cut-out, a bright wallpaper.
        var body = new SKRect(r.Left + 14, r.Top + 40, r.Left + 200, r.Bottom - 12);
        Shapes.SoftShadow(c, body, 32, 10, 10, Palette.Shadow);
        using (var frame = Shapes.Vertical(body, TitaniumLight, Titanium)) c.DrawRoundRect(body, 32, 32, frame);
        // Starts 2 pixels inside the frame so that no gap shows at the edge, and sticks out 4
        // beyond it. The glass begins 5 inside and so does not cover the button.
        using (var button = Shapes.Fill(Titanium)) c.DrawRoundRect(new SKRect(body.Right - 2, body.Top + 90, body.Right + 4, body.Top + 150), 3, 3, button);
        // Frame, glass and screen are nested insets whose radii shrink along with them, 32, 28,
        // then 23, which keeps the bezel about equally wide round the corners.
        var glass = Shapes.Inset(body, 5);
        using (var black = Shapes.Fill(Glass)) c.DrawRoundRect(glass, 28, 28, black);
        var screen = Shapes.Inset(glass, 6);
        using (var wallpaper = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(screen.Left, screen.Top), new SKPoint(screen.Right, screen.Bottom),
                [new SKColor(0xFF, 0x9E, 0x6B), new SKColor(0xE8, 0x5C, 0xB8), new SKColor(0x5B, 0x6C, 0xF0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
        {
            c.DrawRoundRect(screen, 23, 23, wallpaper);
        }
        // Soft waves across the wallpaper.
        using (var wave = Shapes.Fill(new SKColor(255, 255, 255, 46)))
        using (var path = new SKPath())
        {
            // A filled area under an S-shaped curve: the first control point pulls the line up by
            // 40 and the second pulls it down by 80. The straight sides follow the screen's edges.
            path.MoveTo(screen.Left, screen.MidY + 20);
            path.CubicTo(screen.Left + 60, screen.MidY - 40, screen.Right - 60, screen.MidY + 80, screen.Right, screen.MidY);
            path.LineTo(screen.Right, screen.Bottom - 20);
            path.LineTo(screen.Left, screen.Bottom - 20);
            path.Close();
            c.Save();
            // Keeps the wave within the same rounded corners as the wallpaper. The Restore below
            // lifts the clip before the bars are drawn.
            c.ClipRoundRect(new SKRoundRect(screen, 23, 23), antialias: true);
            c.DrawPath(path, wave);
            c.Restore();
        }
        // The clock of the lock screen, as two white bars, and the home bar.
        using (var white = Shapes.Fill(new SKColor(255, 255, 255, 230)))
        {
            c.DrawRoundRect(new SKRect(screen.MidX - 44, screen.Top + 70, screen.MidX + 44, screen.Top + 100), 8, 8, white);
            c.DrawRoundRect(new SKRect(screen.MidX - 28, screen.Top + 110, screen.MidX + 28, screen.Top + 120), 5, 5, white);
            c.DrawRoundRect(new SKRect(screen.MidX - 36, screen.Bottom - 14, screen.MidX + 36, screen.Bottom - 9), 3, 3, white);
        }
        // Radius 10 is half of the 20 pixel height, which makes the ends full half circles.
        using (var island = Shapes.Fill(Glass)) c.DrawRoundRect(new SKRect(screen.MidX - 30, screen.Top + 10, screen.MidX + 30, screen.Top + 30), 10, 10, island);
        // Drawn last, so the faint triangle lies over wallpaper, bars and cut-out alike, as a
        // reflection on the glass would.
        using var shine = Shapes.Fill(new SKColor(255, 255, 255, 40));
        using var glare = new SKPath();
        glare.MoveTo(screen.Left + 10, screen.Top + 10);
        glare.LineTo(screen.Left + 80, screen.Top + 10);
        glare.LineTo(screen.Left + 10, screen.Top + 150);
        glare.Close();
        c.DrawPath(glare, shine);
    }

    private static void Lens(SKCanvas c, float cx, float cy, float radius)
    {
        using (var ring = Shapes.Fill(new SKColor(0x2A, 0x30, 0x44))) c.DrawCircle(cx, cy, radius, ring);
        // The stroke is 2 wide, so a radius 1 smaller puts its outer edge exactly on the lens's
        // edge.
        using (var rim = Shapes.Stroke(new SKColor(0xC8, 0xD2, 0xE6), 2)) c.DrawCircle(cx, cy, radius - 1, rim);
        using (var glass = Shapes.Fill(new SKColor(0x0C, 0x10, 0x20))) c.DrawCircle(cx, cy, radius * 0.62f, glass);
        using var dot = Shapes.Fill(new SKColor(0x6A, 0x8C, 0xFF, 200));
        // The glint sits up and left of the centre. For radius 15 it is 3 pixels off on each axis
        // and 2.7 in radius, well inside the dark glass of 9.3.
        c.DrawCircle(cx - radius * 0.2f, cy - radius * 0.2f, radius * 0.18f, dot);
    }

    /// <summary>A glossy violet puzzle piece: one fragment of the prize.</summary>
    private static void Fragment(SKCanvas c, SKRect r)
    {
        using var piece = new SKPath();
        // These are fixed canvas coordinates and r is not read, so a new sprite size needs new
        // numbers here. They fill the 96 × 96 canvas closely: the right knob ends at 74 + 19.2 =
        // 93.2, and half of the 4 pixel rim takes that to 95.2.
        float l = 14, t = 22, s = 60, knob = 12;
        piece.MoveTo(l, t);
        piece.LineTo(l + s * 0.36f, t);
        // A circle of diameter 24 centred at (44, 14.8). The arc starts at 160°, just below its
        // left side, and sweeps 220° clockwise over the top to 20°. Passing false joins it to the
        // current point by a line, which forms the neck and keeps the outline in one piece.
        piece.ArcTo(new SKRect(l + s / 2 - knob, t - knob * 1.6f, l + s / 2 + knob, t + knob * 0.4f), 160, 220, false);
        piece.LineTo(l + s, t);
        piece.LineTo(l + s, t + s * 0.36f);
        // The same knob turned a quarter: it starts at 250° and runs round the right side to 110°.
        piece.ArcTo(new SKRect(l + s - knob * 0.4f, t + s / 2 - knob, l + s + knob * 1.6f, t + s / 2 + knob), 250, 220, false);
        piece.LineTo(l + s, t + s);
        piece.LineTo(l, t + s);
        piece.Close();
        // Only steers the gradient, light at y = 10 and dark at 82. It is not the extent of the
        // path, whose upper knob rises to 2.8.
        var bounds = new SKRect(l, t - knob, l + s + knob, t + s);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        {
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(piece, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(bounds, Palette.Purple.Light, Palette.Purple.Dark)) c.DrawPath(piece, face);
        using (var rim = Shapes.Stroke(Palette.Purple.Lip, 4)) c.DrawPath(piece, rim);
        using var gloss = Shapes.Fill(new SKColor(255, 255, 255, 110));
        c.DrawOval(new SKRect(l + 8, t + 8, l + 32, t + 22), gloss);
    }

    /// <summary>A green bank note with a coin-like seal: cash.</summary>
    private static void Cash(SKCanvas c, SKRect r)
    {
        var note = new SKRect(r.Left + 8, r.Top + 18, r.Right - 8, r.Bottom - 14);
        Shapes.SoftShadow(c, note, 10, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(note, Palette.Green.Light, Palette.Green.Dark)) c.DrawRoundRect(note, 10, 10, face);
        using (var border = Shapes.Stroke(new SKColor(255, 255, 255, 150), 3)) c.DrawRoundRect(Shapes.Inset(note, 6), 6, 6, border);
        // The pale seal goes under the dollar sign so that the dark green mark stands out from the
        // green note.
        using (var seal = Shapes.Fill(new SKColor(255, 255, 255, 210))) c.DrawCircle(note.MidX, note.MidY, 20, seal);
        UiSkin.DollarSign(c, note.MidX, note.MidY, 15, Palette.Green.Lip);
        using var corner = Shapes.Fill(new SKColor(255, 255, 255, 120));
        c.DrawCircle(note.Left + 16, note.Top + 16, 5, corner);
        c.DrawCircle(note.Right - 16, note.Bottom - 16, 5, corner);
    }

    /// <summary>A lucky-draw cell: cream with a soft gold rim; the won cell is gold all over.</summary>
    private static void Cell(SKCanvas c, SKRect r, bool selected)
    {
        var body = Shapes.Inset(r, 10);
        Shapes.SoftShadow(c, body, 26, 5, 5, Palette.Shadow);
        var tone = Palette.Gold;
        // The lip is the body's shape moved 6 down and painted first, so the face leaves just a
        // strip of it showing below, like a thick edge. It ends at 156 on the 160 pixel canvas.
        using (var lip = Shapes.Fill(selected ? tone.Lip : Palette.CreamDark)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), 26, 26, lip);
        using (var face = selected ? Shapes.Vertical(body, tone.Light, tone.Base) : Shapes.Vertical(body, SKColors.White, Palette.Cream)) c.DrawRoundRect(body, 26, 26, face);
        // Inset 5 with a 5 wide stroke, the rim covers 2.5 to 7.5 pixels inside the edge and
        // leaves a thin line of the face outside it.
        using var rim = Shapes.Stroke(selected ? SKColors.White : tone.Base.WithAlpha(200), 5);
        c.DrawRoundRect(Shapes.Inset(body, 5), 21, 21, rim);
    }

    /// <summary>The moving highlight: a bright glowing gold frame with a see-through middle.</summary>
    private static void Highlight(SKCanvas c, SKRect r)
    {
        // Only strokes are drawn on this frame, each narrower than the one before, 16, 10, then 3,
        // so the middle stays transparent. The inset of 14 leaves room for the glow, whose stroke
        // reaches 8 outwards before the blur.
        var frame = Shapes.Inset(r, 14);
        using (var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 16, Color = new SKColor(0xFF, 0xE8, 0x50, 200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7) })
            c.DrawRoundRect(frame, 30, 30, glow);
        using (var gold = Shapes.Stroke(Palette.Gold.Base, 10)) c.DrawRoundRect(frame, 30, 30, gold);
        using var white = Shapes.Stroke(SKColors.White, 3);
        // Inset 2, the white line runs from 0.5 to 3.5 inside the frame's centre line, within the
        // gold that covers 5 on either side.
        c.DrawRoundRect(Shapes.Inset(frame, 2), 28, 28, white);
    }

    /// <summary>Soft golden rays around a glow: spun slowly behind the cell that was won.</summary>
    private static void Light(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, outer = r.Width / 2;
        // One gradient serves all the rays. It is centred on the sprite and fades to zero alpha at
        // the outer radius, so the rays melt away with no visible cut at their ends.
        using (var rays = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), outer,
                [new SKColor(0xFF, 0xF0, 0x90, 230), new SKColor(0xFF, 0xD0, 0x40, 120), new SKColor(0xFF, 0xC0, 0x20, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
        {
            for (var i = 0; i < 12; i++)
            {
                using var ray = new SKPath();
                // Twelve steps of π/6, or 30°. Each ray spans 0.13 radians, about 7.4°, to either
                // side, so rays of about 15° alternate with gaps of about the same width, and the
                // pattern repeats every 30° as it turns.
                var a = i * MathF.PI / 6;
                ray.MoveTo(cx, cy);
                ray.LineTo(cx + outer * MathF.Cos(a - 0.13f), cy + outer * MathF.Sin(a - 0.13f));
                ray.LineTo(cx + outer * MathF.Cos(a + 0.13f), cy + outer * MathF.Sin(a + 0.13f));
                ray.Close();
                c.DrawPath(ray, rays);
            }
        }
        // Painted over the rays to hide the point where their tips meet. It fades out completely
        // at half the outer radius.
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), outer * 0.5f,
                [new SKColor(255, 255, 220, 220), new SKColor(255, 230, 120, 0)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, outer * 0.5f, core);
    }

    /// <summary>A small dark rounded badge with a white play triangle: this button plays a video.</summary>
    private static void AdBadge(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 4);
        using (var face = Shapes.Vertical(body, new SKColor(0x4A, 0x3A, 0x8C), new SKColor(0x2A, 0x1E, 0x5C))) c.DrawRoundRect(body, 12, 12, face);
        using (var rim = Shapes.Stroke(new SKColor(255, 255, 255, 200), 3)) c.DrawRoundRect(Shapes.Inset(body, 2), 10, 10, rim);
        using var play = Shapes.Fill(SKColors.White);
        using var tri = new SKPath();
        // The triangle reaches 9 left of the middle but 13 right of it. Its weight lies towards
        // the flat side, and this shift brings its centroid to 1.7 pixels left of the middle,
        // where a centred one would be 3.7 off.
        tri.MoveTo(r.MidX - 9, r.MidY - 12);
        tri.LineTo(r.MidX + 13, r.MidY);
        tri.LineTo(r.MidX - 9, r.MidY + 12);
        tri.Close();
        c.DrawPath(tri, play);
    }

    /// <summary>A sign-in day's tile: a violet title band over a cream body.</summary>
    private static void Day(SKCanvas c, SKRect r) => DayTile(c, r, Palette.Purple.Base, Palette.Purple.Dark, Palette.Cream, Palette.Purple.Lip.WithAlpha(120));

    /// <summary>Today's tile: a white band (for the gold title) over a warm body with a gold rim, so the day to sign stands out.</summary>
    private static void DayToday(SKCanvas c, SKRect r) => DayTile(c, r, SKColors.White, Palette.Cream, new SKColor(0xFF, 0xE6, 0xB0), Palette.Gold.Base);

    private static void DayTile(SKCanvas c, SKRect r, SKColor bandTop, SKColor bandBottom, SKColor body, SKColor rimColour)
    {
        var tile = Shapes.Inset(r, 8);
        Shapes.SoftShadow(c, tile, 22, 4, 4, Palette.Shadow);
        using (var face = Shapes.Fill(body)) c.DrawRoundRect(tile, 22, 22, face);
        // The title band is the top 44 pixels of the tile, y 8 to 52 on the sprite. Its height is
        // tied to the 56 in the Border of both day sprites.
        var band = new SKRect(tile.Left, tile.Top, tile.Right, tile.Top + 44);
        c.Save();
        // The band is a plain rectangle, so without this clip its square corners would stick out
        // of the tile's rounded top.
        c.ClipRoundRect(new SKRoundRect(tile, 22, 22), antialias: true);
        using (var top = Shapes.Vertical(band, bandTop, bandBottom)) c.DrawRect(band, top);
        c.Restore();
        // Comes after the band and outside the clip, so the rim runs unbroken over band and body.
        using var rim = Shapes.Stroke(rimColour, 5);
        c.DrawRoundRect(Shapes.Inset(tile, 3), 19, 19, rim);
    }
}
