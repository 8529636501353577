/*
 * Paints the decorations back to front, so later shapes hide the joints of earlier ones, mostly
 * with literal coordinates in a 240-unit square whose origin is the top left. DecorationArt calls
 * these methods through its recipes and scales the canvas for shop icons, so a painter must not
 * depend on the final pixel size. The ferris wheel is split into stand, wheel and cabin, and
 * DecorationArt also assembles the three into one picture, which ties their measurements together.
 * The class keeps no state: paints and paths are created in each call and disposed there.
 */
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>The paintings of the decorations, each on a 240-pixel square standing on its bottom edge.</summary>
internal static class DecorationPainters
{
    /// <summary>
    /// The rails go down before the pickets, so they show just in the gaps between them.
    /// </summary>
    public static void Fence(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 220);
        using var white = Shapes.Vertical(r, SKColors.White, new SKColor(0xE6, 0xDC, 0xC8));
        using var rim = Shapes.Stroke(new SKColor(0xB8, 0xA0, 0x80), 3);
        foreach (var y in new[] { 150f, 190f })
        {
            c.DrawRoundRect(new SKRect(14, y, 226, y + 14), 5, 5, white);
            c.DrawRoundRect(new SKRect(14, y, 226, y + 14), 5, 5, rim);
        }
        for (var x = 20f; x < 226; x += 34)
        {
            // A picket is 22 wide with a tip rising from y 120 to 104; the loop step of 34 leaves
            // a gap of 12 between neighbours.
            using var picket = new SKPath();
            picket.MoveTo(x, 224);
            picket.LineTo(x, 120);
            picket.LineTo(x + 11, 104);
            picket.LineTo(x + 22, 120);
            picket.LineTo(x + 22, 224);
            picket.Close();
            c.DrawPath(picket, white);
            c.DrawPath(picket, rim);
        }
    }

    /// <summary>
    /// The soil overlaps the top of the box, and the stems start at y 170, inside the soil, so the
    /// flowers seem to grow out of it.
    /// </summary>
    public static void FlowerBed(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 210);
        var box = new SKRect(20, 170, 220, 228);
        using (var wood = DecorationArt.Wood(box)) c.DrawRoundRect(box, 10, 10, wood);
        using (var soil = Shapes.Fill(new SKColor(0x6E, 0x40, 0x1C))) c.DrawRoundRect(new SKRect(28, 164, 212, 182), 8, 8, soil);
        var tones = new[] { Palette.Red, Palette.Gold, Palette.Purple, Palette.Orange, Palette.Red };
        for (var i = 0; i < 5; i++)
        {
            // Flowers stand 38 apart and alternate between two heights: i = 0 gives x 44 and top
            // 92, i = 1 gives x 82 and top 110.
            float x = 44 + i * 38, top = 92 + (i % 2) * 18;
            using (var stem = Shapes.Stroke(Palette.Green.Dark, 5)) c.DrawLine(x, 170, x, top + 14, stem);
            using (var leaf = Shapes.Fill(Palette.Green.Base)) c.DrawOval(new SKRect(x + 2, 136, x + 22, 148), leaf);
            using var petal = Shapes.Vertical(new SKRect(x - 18, top - 18, x + 18, top + 18), tones[i].Light, tones[i].Base);
            // Six petals sit 60 degrees apart on a circle of radius 11. With a radius of 9 they
            // overlap, and the heart drawn afterwards covers the middle.
            for (var k = 0; k < 6; k++) c.DrawCircle(x + 11 * MathF.Cos(k * MathF.PI / 3), top + 11 * MathF.Sin(k * MathF.PI / 3), 9, petal);
            using var heart = Shapes.Fill(Palette.Gold.Light);
            c.DrawCircle(x, top, 7, heart);
        }
    }

    /// <summary>
    /// Order matters here: the water covers the rim of the wall, the posts stand in front of the
    /// water, and the roof then covers the post tops.
    /// </summary>
    public static void Well(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 190);
        var wall = new SKRect(40, 150, 200, 228);
        using (var stone = Shapes.Vertical(wall, Palette.Grey.Light, Palette.Grey.Dark)) c.DrawRoundRect(wall, 14, 14, stone);
        using (var mortar = Shapes.Stroke(Palette.Grey.Lip.WithAlpha(120), 2))
        {
            c.DrawLine(40, 178, 200, 178, mortar);
            c.DrawLine(40, 204, 200, 204, mortar);
            // Every second joint shifts by 18. The remainder of x by 72 alternates between 60 and
            // 24, so x = 60, 96, 132, 168 draws lines at 60, 114, 132 and 186. The exact float
            // comparison works because these are small whole numbers.
            for (var x = 60f; x < 200; x += 36) c.DrawLine(x + (x % 72 == 60 ? 0 : 18), 150, x + (x % 72 == 60 ? 0 : 18), 228, mortar);
        }
        using (var water = Shapes.Fill(Palette.Blue.Base)) c.DrawOval(new SKRect(48, 142, 192, 162), water);
        using (var post = DecorationArt.Wood(new SKRect(0, 60, 240, 160)))
        {
            c.DrawRect(52, 66, 12, 90, post);
            c.DrawRect(176, 66, 12, 90, post);
        }
        using var roof = new SKPath();
        roof.MoveTo(30, 80);
        roof.LineTo(120, 26);
        roof.LineTo(210, 80);
        roof.Close();
        using (var red = Shapes.Vertical(new SKRect(30, 26, 210, 80), Palette.Red.Light, Palette.Red.Dark)) c.DrawPath(roof, red);
        // The rope hangs from the roof's lower edge and runs 2 units into the bucket, which is
        // painted over its end.
        using (var rope = Shapes.Stroke(new SKColor(0xD8, 0xB8, 0x80), 3)) c.DrawLine(120, 80, 120, 118, rope);
        using var bucket = Shapes.Vertical(new SKRect(108, 116, 132, 136), Palette.Grey.Base, Palette.Grey.Dark);
        c.DrawRoundRect(new SKRect(108, 116, 132, 136), 4, 4, bucket);
        UiSkin.Coin(c, new SKRect(142, 126, 168, 152));
    }

    /// <summary>
    /// The legs meet at (120, 120), the point where DecorationArt centres the wheel in the
    /// assembled picture; move one and the other must follow. The base is drawn last to hide the
    /// feet.
    /// </summary>
    public static void FerrisStand(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 200);
        using var steel = Shapes.Stroke(new SKColor(0xE0, 0x5A, 0x4A), 10);
        c.DrawLine(120, 120, 54, 226, steel);
        c.DrawLine(120, 120, 186, 226, steel);
        using var base_ = Shapes.Vertical(new SKRect(34, 214, 206, 232), Palette.Grey.Light, Palette.Grey.Dark);
        c.DrawRoundRect(new SKRect(34, 214, 206, 232), 6, 6, base_);
    }

    /// <summary>
    /// Works from the middle of the given rectangle, so the hub stays at the sprite's centre when
    /// the wheel turns. On 200 pixels the radius is 200 / 2 - 16 = 84, the same 84 that
    /// DecorationArt uses to hang the cabins; change both together.
    /// </summary>
    public static void FerrisWheel(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 16;
        using var rim = Shapes.Stroke(Palette.Gold.Base, 8);
        using var spoke = Shapes.Stroke(Palette.Gold.Dark, 4);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            c.DrawLine(cx, cy, cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a), spoke);
        }
        // Drawn after the spokes so that the wide rim hides their outer ends.
        c.DrawCircle(cx, cy, radius, rim);
        using var inner = Shapes.Stroke(Palette.Gold.Light, 3);
        c.DrawCircle(cx, cy, radius * 0.6f, inner);
        using var hub = Shapes.Vertical(new SKRect(cx - 14, cy - 14, cx + 14, cy + 14), Palette.Red.Light, Palette.Red.Dark);
        c.DrawCircle(cx, cy, 14, hub);
    }

    /// <summary>
    /// Left and top offsets are literals, so the rectangle must start at (0, 0). The hook runs from
    /// y 2 to 12 and the body starts at 10, covering its lower end. DecorationArt places the cabin
    /// 4 pixels above a spoke's tip, so the tip falls on the hook.
    /// </summary>
    public static void FerrisCabin(SKCanvas c, SKRect r)
    {
        using (var hook = Shapes.Stroke(Palette.Grey.Dark, 3)) c.DrawLine(r.MidX, 2, r.MidX, 12, hook);
        var body = new SKRect(4, 10, r.Right - 4, r.Bottom - 2);
        using var face = Shapes.Vertical(body, Palette.Blue.Light, Palette.Blue.Dark);
        c.DrawRoundRect(body, 8, 8, face);
        using var window = Shapes.Fill(new SKColor(255, 255, 255, 170));
        c.DrawRoundRect(new SKRect(9, 15, r.Right - 9, 24), 3, 3, window);
    }

    public static void Bench(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 200);
        using var iron = Shapes.Stroke(new SKColor(0x3A, 0x3A, 0x44), 8);
        c.DrawLine(50, 176, 40, 226, iron);
        c.DrawLine(190, 176, 200, 226, iron);
        // One gradient spans y 110 to 190, so the seat and the back slats share its shading
        // instead of each starting afresh.
        using var wood = DecorationArt.Wood(new SKRect(0, 110, 240, 190));
        c.DrawRoundRect(new SKRect(24, 164, 216, 184), 6, 6, wood);
        // Slats are 12 high at a pitch of 16 (112, 128, 144), which leaves gaps of 4.
        for (var i = 0; i < 3; i++) c.DrawRoundRect(new SKRect(34, 112 + i * 16, 206, 124 + i * 16), 5, 5, wood);
        using var arm = Shapes.Stroke(new SKColor(0x3A, 0x3A, 0x44), 6);
        c.DrawLine(34, 112, 34, 176, arm);
        c.DrawLine(206, 112, 206, 176, arm);
    }

    public static void Lanterns(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 220);
        using (var path = Shapes.Vertical(new SKRect(0, 200, 240, 232), new SKColor(0xE8, 0xD2, 0xA8), new SKColor(0xC8, 0xA8, 0x78)))
            c.DrawRoundRect(new SKRect(10, 206, 230, 228), 10, 10, path);
        foreach (var x in new[] { 50f, 190f })
        {
            // The pole starts inside the path and ends at y 70, behind the lamp, which reaches
            // down to 78.
            using (var pole = Shapes.Stroke(new SKColor(0x3A, 0x3A, 0x44), 6)) c.DrawLine(x, 212, x, 70, pole);
            // The blurred halo is painted before the lamp so that it glows around the body and
            // does not wash it out.
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE0, 0x80, 0x90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 12) };
            c.DrawCircle(x, 58, 30, glow);
            using var lamp = Shapes.Vertical(new SKRect(x - 16, 36, x + 16, 80), Palette.Gold.Light, Palette.Orange.Base);
            c.DrawRoundRect(new SKRect(x - 16, 38, x + 16, 78), 10, 10, lamp);
            using var cap = Shapes.Fill(Palette.Red.Dark);
            c.DrawRoundRect(new SKRect(x - 20, 30, x + 20, 40), 4, 4, cap);
        }
        using var garland = Shapes.Stroke(Palette.Red.Base, 3);
        using var sag = new SKPath();
        sag.MoveTo(50, 84);
        // The ends match the two pole positions. A quadratic curve does not reach its control
        // point: with ends at y 84 and control at 130, the lowest point is 84 / 2 + 130 / 2 = 107.
        sag.QuadTo(120, 130, 190, 84);
        c.DrawPath(sag, garland);
    }

    public static void Windmill(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 150);
        using var tower = new SKPath();
        tower.MoveTo(82, 228);
        tower.LineTo(100, 80);
        tower.LineTo(140, 80);
        tower.LineTo(158, 228);
        tower.Close();
        using (var wall = Shapes.Vertical(new SKRect(80, 80, 160, 228), Palette.Cream, Palette.CreamDark)) c.DrawPath(tower, wall);
        using (var door = DecorationArt.Wood(new SKRect(108, 190, 132, 228))) c.DrawRoundRect(new SKRect(108, 190, 132, 228), 10, 10, door);
        using var sail = Shapes.Vertical(new SKRect(0, 0, 240, 160), SKColors.White, new SKColor(0xE8, 0xE0, 0xD0));
        using var frame = Shapes.Stroke(Palette.Wood, 3);
        for (var i = 0; i < 4; i++)
        {
            // Save and Restore keep the moves from adding up from blade to blade. Each blade is
            // drawn along the x axis from the hub at (120, 82), then turned to 20, 110, 200 or 290
            // degrees.
            c.Save();
            c.Translate(120, 82);
            c.RotateDegrees(20 + i * 90);
            var blade = new SKRect(6, -12, 92, 12);
            c.DrawRect(blade, sail);
            c.DrawRect(blade, frame);
            c.Restore();
        }
        using var hub = Shapes.Fill(Palette.Red.Dark);
        // Painted last, over the gap the blades leave around the axle, since they begin 6 units
        // out.
        c.DrawCircle(120, 82, 9, hub);
    }

    /// <summary>
    /// Lies flat, so it has no ground shadow, and it ignores the rectangle: the smaller water oval
    /// inside the stone one leaves the rim visible.
    /// </summary>
    public static void Pond(SKCanvas c, SKRect r)
    {
        var rim = new SKRect(14, 164, 226, 230);
        using (var stones = Shapes.Vertical(rim, Palette.Grey.Light, Palette.Grey.Dark)) c.DrawOval(rim, stones);
        var water = new SKRect(28, 170, 212, 222);
        using (var blue = Shapes.Vertical(water, Palette.Blue.Light, Palette.Blue.Base)) c.DrawOval(water, blue);
        foreach (var (x, y, tone) in new[] { (86f, 192f, Palette.Orange), (148f, 202f, Palette.Red) })
        {
            using var fish = Shapes.Fill(tone.Base);
            c.DrawOval(new SKRect(x - 16, y - 6, x + 16, y + 6), fish);
            using var tail = new SKPath();
            // The tail starts 2 units inside the body's right end at x + 16, so no gap shows; both
            // fish face left.
            tail.MoveTo(x + 14, y);
            tail.LineTo(x + 26, y - 8);
            tail.LineTo(x + 26, y + 8);
            tail.Close();
            c.DrawPath(tail, fish);
        }
        using var pad = Shapes.Fill(Palette.Green.Base);
        c.DrawOval(new SKRect(160, 176, 196, 190), pad);
        using var lotus = Shapes.Fill(new SKColor(0xFF, 0xB8, 0xD0));
        c.DrawCircle(176, 180, 6, lotus);
    }

    /// <summary>
    /// The legs run up to y 130 and the house down to 136, so the wall hides the leg tops. The roof
    /// comes last and overhangs the wall by 12 on either side.
    /// </summary>
    public static void Treehouse(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 170);
        using (var legs = Shapes.Stroke(Palette.Wood, 10))
        {
            c.DrawLine(70, 228, 78, 130, legs);
            c.DrawLine(170, 228, 162, 130, legs);
        }
        using (var ladder = Shapes.Stroke(new SKColor(0xC8, 0x8A, 0x4C), 4))
            for (var y = 140f; y < 226; y += 16) c.DrawLine(104, y, 136, y, ladder);
        var house = new SKRect(56, 80, 184, 136);
        using (var wall = DecorationArt.Wood(house)) c.DrawRoundRect(house, 8, 8, wall);
        using (var window = Shapes.Vertical(new SKRect(104, 92, 136, 122), Palette.Gold.Light, Palette.Orange.Base)) c.DrawRoundRect(new SKRect(104, 92, 136, 122), 6, 6, window);
        using var roof = new SKPath();
        roof.MoveTo(44, 86);
        roof.LineTo(120, 30);
        roof.LineTo(196, 86);
        roof.Close();
        using var green = Shapes.Vertical(new SKRect(44, 30, 196, 86), Palette.Green.Light, Palette.Green.Dark);
        c.DrawPath(roof, green);
    }

    public static void Fountain(SKCanvas c, SKRect r)
    {
        DecorationArt.Shadow(c, r, 210);
        var basin = new SKRect(22, 176, 218, 228);
        using (var gold = Shapes.Vertical(basin, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRoundRect(basin, 20, 20, gold);
        using (var water = Shapes.Fill(Palette.Blue.Light)) c.DrawOval(new SKRect(34, 170, 206, 188), water);
        // The column is painted after the water, so its foot stands in the basin, and before the
        // bowl, which covers its top.
        using (var column = Shapes.Vertical(new SKRect(106, 110, 134, 178), Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRect(106, 110, 28, 68, column);
        using (var bowl = Shapes.Vertical(new SKRect(66, 100, 174, 124), Palette.Gold.Light, Palette.Gold.Base)) c.DrawRoundRect(new SKRect(66, 100, 174, 124), 12, 12, bowl);
        using var spray = Shapes.Stroke(new SKColor(0xB8, 0xE8, 0xFF), 5);
        using var arc = new SKPath();
        // Three jets share one path, each restarted with MoveTo at the bowl's top so that no line
        // joins them. The side jets peak at about y 77, well below their control points at 30,
        // then fall to the basin at 172.
        arc.MoveTo(120, 100);
        arc.QuadTo(80, 30, 50, 172);
        arc.MoveTo(120, 100);
        arc.QuadTo(160, 30, 190, 172);
        arc.MoveTo(120, 100);
        arc.LineTo(120, 40);
        c.DrawPath(arc, spray);
        // Covers the tip of the middle jet, which ends at y 40, so the coin seems to ride on the
        // water.
        UiSkin.Coin(c, new SKRect(104, 20, 136, 52));
    }
}
