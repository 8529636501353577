/*
 * Describes the scenery sprites and paints them in layers from back to front. The ground is tied
 * to the board by GroundLine, which sets both its pivot and the height at which the turf is drawn.
 * Ground and RainBoard scatter details with fixed random seeds, so a repaint gives the same
 * picture; the order and number of random draws are therefore part of the design. The other
 * painters use no randomness, and no painter keeps state between calls.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>
/// The board in front of the sky: the meadow down to its soil edge (props land on the grass line), the
/// bank building that appears as the tree grows, the golden rain board and rainbow of a money
/// rain, and the grass patch a decoration stands on.
/// </summary>
public static class SceneryArt
{
    /// <summary>Pixels from the top of the ground sprite to the grass line props lie on.</summary>
    public const int GroundLine = 40;
    /// <summary>
    /// Sets the sprite's height and, with GroundLine, its pivot.
    /// </summary>
    public const int GroundHeight = 320;

    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("ground", 600, GroundHeight, Ground) { PivotY = 1f - (float)GroundLine / GroundHeight, Revision = 2 },
        new("building", 240, 300, Building) { PivotY = 0 },
        new("rain_board", 128, 256, RainBoard),
        new("rainbow", 600, 300, Rainbow) { PivotY = 0 },
        new("deco_slot", 200, 60, Slot),
    ];

    /// <summary>Pixels of soil at the bottom edge of the meadow.</summary>
    private const int SoilHeight = 34;

    /// <summary>
    /// Layers the meadow, then the soil, then the turf, because the later two hide the meadow's
    /// lower and upper edges. Flowers and shine come last.
    /// </summary>
    private static void Ground(SKCanvas c, SKRect r)
    {
        // One seeded sequence feeds blades, pebbles and flowers in turn. Adding or removing a draw
        // moves everything scattered after it.
        var rng = new Random(7);
        // The meadow below the grass line, darker as it comes nearer, with soft mown bands.
        var meadow = new SKRect(0, GroundLine, r.Right, r.Bottom - SoilHeight + 6);
        using (var lawn = Shapes.Vertical(meadow, new SKColor(0x6C, 0xD0, 0x3E), new SKColor(0x3A, 0xA0, 0x2A))) c.DrawRect(meadow, lawn);
        using (var band = Shapes.Fill(new SKColor(255, 255, 255, 22)))
            for (var y = GroundLine + 46f; y < meadow.Bottom - 20; y += 58) c.DrawRoundRect(new SKRect(-20, y, r.Right + 20, y + 24), 12, 12, band);
        using (var blade = Shapes.Stroke(new SKColor(0x2E, 0x8A, 0x1E, 110), 2f))
            for (var i = 0; i < 90; i++)
            {
                // The upper bound of Next is exclusive, so y runs from 80 to 283: below the turf
                // and above the soil.
                float x = rng.Next(2, (int)r.Right - 2), y = rng.Next(GroundLine + 40, (int)meadow.Bottom - 8);
                c.DrawLine(x, y, x - 2, y - 6, blade);
                c.DrawLine(x + 3, y, x + 4, y - 5, blade);
            }
        using (var light = Shapes.Stroke(new SKColor(0xA8, 0xF0, 0x78, 150), 2f))
            for (var i = 0; i < 50; i++)
            {
                float x = rng.Next(2, (int)r.Right - 2), y = rng.Next(GroundLine + 40, (int)meadow.Bottom - 8);
                c.DrawLine(x, y, x + 1, y - 6, light);
            }
        // The soil edge the meadow sits on.
        var soil = new SKRect(0, r.Bottom - SoilHeight, r.Right, r.Bottom);
        using (var dirt = Shapes.Vertical(soil, new SKColor(0xB7, 0x7A, 0x40), new SKColor(0x7A, 0x48, 0x20))) c.DrawRect(soil, dirt);
        using (var pebble = Shapes.Fill(new SKColor(0x5A, 0x34, 0x14, 0x80)))
            for (var i = 0; i < 24; i++) c.DrawOval(rng.Next(4, (int)r.Right - 4), rng.Next((int)soil.Top + 10, (int)r.Bottom - 5), rng.Next(3, 6), rng.Next(2, 4), pebble);
        using (var edge = Shapes.Fill(Palette.Green.Lip))
            for (var x = 0f; x < r.Right; x += 18) c.DrawOval(new SKRect(x - 4, soil.Top - 6, x + 22, soil.Top + 7), edge);
        // The grass line itself: a bright turf lip with tufts and flowers, where props come to rest.
        var turf = new SKRect(0, GroundLine - 6, r.Right, GroundLine + 30);
        using (var grass = Shapes.Vertical(turf, Palette.Green.Light, Palette.Green.Base)) c.DrawRect(turf, grass);
        using (var lip = Shapes.Fill(new SKColor(0x3C, 0xA8, 0x26, 0xA0))) c.DrawRect(0, GroundLine + 28, r.Right, 5, lip);
        using (var tufts = Shapes.Fill(Palette.Green.Light))
            for (var x = 6f; x < r.Right; x += 14) c.DrawOval(new SKRect(x - 10, GroundLine - 14 + (x % 28 == 6 ? 2 : 0), x + 10, GroundLine + 4), tufts);
        var colours = new[] { Palette.Red.Light, SKColors.White, Palette.Gold.Light, Palette.Purple.Light };
        for (var i = 0; i < 14; i++)
            Flower(c, 20 + i * 42 + rng.Next(-8, 8), GroundLine + rng.Next(-4, 14), 1f, colours[i % colours.Length]);
        // Fewer, larger flowers down in the meadow.
        for (var i = 0; i < 10; i++)
            Flower(c, rng.Next(14, (int)r.Right - 14), rng.Next(GroundLine + 70, (int)meadow.Bottom - 16), 1.3f, colours[(i + 1) % colours.Length]);
        using var shine = Shapes.Stroke(new SKColor(255, 255, 255, 90), 2.5f);
        c.DrawLine(0, GroundLine - 2, r.Right, GroundLine - 2, shine);
    }

    private static void Flower(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var petal = Shapes.Fill(colour);
        // The angle step of 1.256 is about a fifth of a full turn in radians. Petals reach 7 times
        // the size from the centre, so 9.1 pixels at size 1.3.
        for (var k = 0; k < 5; k++) c.DrawCircle(x + 4 * size * MathF.Cos(k * 1.256f), y + 4 * size * MathF.Sin(k * 1.256f), 3 * size, petal);
        using var heart = Shapes.Fill(Palette.Gold.Base);
        c.DrawCircle(x, y, 2.2f * size, heart);
    }

    /// <summary>
    /// Details are placed from the body rectangle, which on 240 by 300 spans x 24 to 216 and y 110
    /// to 286. The door follows the columns because it overlaps the two middle ones.
    /// </summary>
    private static void Building(SKCanvas c, SKRect r)
    {
        var body = new SKRect(24, 110, r.Right - 24, r.Bottom - 14);
        Shapes.SoftShadow(c, body, 8, 6, 6, Palette.Shadow);
        using (var wall = Shapes.Vertical(body, Palette.Cream, Palette.CreamDark)) c.DrawRect(body, wall);
        using (var trim = Shapes.Fill(Palette.CreamDark)) c.DrawRect(body.Left - 6, body.Bottom - 4, body.Width + 12, 14, trim);
        // Columns and windows.
        for (var i = 0; i < 4; i++)
        {
            // Four columns divide the width into three equal bays: x = 42, 94, 146 and 198.
            var x = body.Left + 18 + i * (body.Width - 36) / 3f;
            using var column = Shapes.Vertical(new SKRect(x - 8, body.Top, x + 8, body.Bottom), SKColors.White, Palette.CreamDark);
            c.DrawRect(x - 8, body.Top + 14, 16, body.Height - 24, column);
        }
        for (var i = 0; i < 3; i++)
        {
            // The half step centres a window in each bay between columns, at x = 68, 120 and 172.
            var x = body.Left + 18 + (i + 0.5f) * (body.Width - 36) / 3f;
            var win = new SKRect(x - 14, body.Top + 40, x + 14, body.Top + 90);
            using var glass = Shapes.Vertical(win, Palette.Blue.Light, Palette.Blue.Dark);
            c.DrawRoundRect(win, 12, 12, glass);
        }
        var door = new SKRect(r.MidX - 22, body.Bottom - 70, r.MidX + 22, body.Bottom - 4);
        using (var wood = Shapes.Vertical(door, new SKColor(0xB8, 0x78, 0x3C), Palette.Wood)) c.DrawRoundRect(door, 18, 18, wood);
        // The pediment with its golden coin.
        using var roof = new SKPath();
        // The roof's base lies 6 pixels below the top of the wall, so it covers that edge.
        roof.MoveTo(8, body.Top + 6);
        roof.LineTo(r.MidX, 30);
        roof.LineTo(r.Right - 8, body.Top + 6);
        roof.Close();
        using (var red = Shapes.Vertical(new SKRect(0, 30, r.Right, body.Top), Palette.Red.Light, Palette.Red.Dark)) c.DrawPath(roof, red);
        using (var rim = Shapes.Stroke(Palette.Red.Lip, 4)) c.DrawPath(roof, rim);
        UiSkin.Coin(c, new SKRect(r.MidX - 30, 52, r.MidX + 30, 112));
    }

    private static void RainBoard(SKCanvas c, SKRect r)
    {
        // Fades to zero alpha at the bottom, so the wash has no visible lower border.
        using (var wash = Shapes.Vertical(r, new SKColor(0xFF, 0xD8, 0x40, 0x90), new SKColor(0xFF, 0xE8, 0x90, 0x00))) c.DrawRect(r, wash);
        // Slanted streaks of falling gold.
        var rng = new Random(3);
        for (var i = 0; i < 34; i++)
        {
            // Position, length and then opacity are drawn from the sequence for each streak;
            // reordering them changes the whole pattern.
            float x = rng.Next(0, (int)r.Right), y = rng.Next(0, (int)r.Bottom), len = rng.Next(8, 16);
            using var streak = Shapes.Stroke(new SKColor(0xFF, 0xF4, 0xB8, (byte)rng.Next(90, 200)), 2f);
            // The lower end moves left by a quarter of the length, so all streaks lean at the same
            // angle.
            c.DrawLine(x, y, x - len * 0.25f, y + len, streak);
        }
    }

    private static void Rainbow(SKCanvas c, SKRect r)
    {
        var colours = new[]
        {
            new SKColor(0xFF, 0x6B, 0x6B), new SKColor(0xFF, 0xA9, 0x4D), new SKColor(0xFF, 0xE0, 0x5C),
            new SKColor(0x7E, 0xDB, 0x6A), new SKColor(0x58, 0xB8, 0xF2), new SKColor(0xA7, 0x7B, 0xF2),
        };
        const float band = 18;
        // On 600 pixels this is 290, which leaves 10 free at either side.
        var outer = r.Width / 2 - 10;
        for (var i = 0; i < colours.Length; i++)
        {
            // A stroke is centred on its radius, hence the half band: the radii are 281, 263, 245
            // and so on, and the bands touch without overlapping.
            var radius = outer - i * band - band / 2;
            using var arc = Shapes.Stroke(colours[i].WithAlpha(210), band);
            // Flat caps end the arcs exactly at the bottom edge.
            arc.StrokeCap = SKStrokeCap.Butt;
            // The circle is centred on the bottom edge; 180 degrees from the left, clockwise, is
            // its upper half.
            c.DrawArc(new SKRect(r.MidX - radius, r.Bottom - radius, r.MidX + radius, r.Bottom + radius), 180, 180, false, arc);
        }
        // The width of six bands and the middle radius three bands in match the six colours; a
        // different number of colours needs both factors changed.
        using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = band * 6, Color = new SKColor(255, 255, 255, 40), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18) };
        var mid = outer - band * 3;
        c.DrawArc(new SKRect(r.MidX - mid, r.Bottom - mid, r.MidX + mid, r.Bottom + mid), 180, 180, false, glow);
    }

    /// <summary>
    /// The oval is inset by 12, twice the blur's sigma of 6, so the soft edge fades out before the
    /// sprite ends.
    /// </summary>
    private static void Slot(SKCanvas c, SKRect r)
    {
        using var patch = new SKPaint { IsAntialias = true, Color = new SKColor(0x2F, 0x7A, 0x1C, 0x70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawOval(new SKRect(12, 12, r.Right - 12, r.Bottom - 12), patch);
    }
}
