/*
 * Describes an atlas of three sprites and holds the code that paints them. Recipe pairs each name
 * and size with a painter, which runs only when the delegate is called with a canvas and the
 * sprite's rectangle. The painters share no state; each works from back to front, so later shapes
 * hide the joints and raw edges of earlier ones. Positions are mostly fixed pixel offsets from the
 * rectangle or from a body box inside it, so they go together with the sizes given in Recipe.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The products of our simulated adverts, all made up: a berry soda bottle, a comet-racer
/// rocket and a savings piggy bank, each big enough to fill the middle of a full-screen spot.
/// </summary>
public static class AdSpotArt
{
    public const string AtlasName = "AdSpots";

    /// <summary>
    /// A changed size moves the outer edges but does not scale details such as the label or the
    /// window. After editing a painter, raise that sprite's Revision, which SpriteRecipe relies on
    /// to have cached pages baked again.
    /// </summary>
    public static AtlasRecipe Recipe() => new(AtlasName,
    [
        new("ad_soda", 320, 420, Soda),
        new("ad_rocket", 400, 400, Rocket),
        new("ad_piggy", 420, 360, Piggy),
    ]);

    private static void Soda(SKCanvas c, SKRect r)
    {
        // In a 320 x 420 sprite at 0,0 this is 60..260 by 120..400; the neck and cap rise above
        // it.
        var body = new SKRect(r.Left + 60, r.Top + 120, r.Right - 60, r.Bottom - 20);
        Shapes.SoftShadow(c, body, 60, 14, 10, Palette.Shadow);
        using var bottle = new SKPath();
        bottle.MoveTo(r.MidX - 34, r.Top + 40);
        bottle.LineTo(r.MidX + 34, r.Top + 40);
        // The second control point lies straight above the end point, so the shoulder arrives
        // vertically and runs into the straight side without a kink. The left shoulder further
        // down mirrors it in reverse, because the outline is drawn clockwise.
        bottle.CubicTo(r.MidX + 36, r.Top + 100, body.Right, body.Top - 10, body.Right, body.Top + 50);
        bottle.LineTo(body.Right, body.Bottom - 40);
        bottle.QuadTo(body.Right, body.Bottom, body.Right - 40, body.Bottom);
        bottle.LineTo(body.Left + 40, body.Bottom);
        bottle.QuadTo(body.Left, body.Bottom, body.Left, body.Bottom - 40);
        bottle.LineTo(body.Left, body.Top + 50);
        bottle.CubicTo(body.Left, body.Top - 10, r.MidX - 36, r.Top + 100, r.MidX - 34, r.Top + 40);
        bottle.Close();
        using (var glass = Shapes.Vertical(r, new SKColor(0xFF, 0x8F, 0xD8), new SKColor(0xB0, 0x2E, 0x9A))) c.DrawPath(bottle, glass);
        using (var rim = Shapes.Stroke(new SKColor(0x7A, 0x16, 0x6A), 6)) c.DrawPath(bottle, rim);
        // Reaches down to 48 while the neck starts at 40, so the cap hides the rim stroke along
        // the bottle's open top.
        var cap = new SKRect(r.MidX - 44, r.Top + 10, r.MidX + 44, r.Top + 48);
        using (var capPaint = Shapes.Vertical(cap, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRoundRect(cap, 10, 10, capPaint);
        // The rim is 6 wide and centred on the outline, so 3 of it lies inside; an inset of 6
        // leaves a 3 pixel strip of glass on either side of the label.
        var label = new SKRect(body.Left + 6, body.MidY - 40, body.Right - 6, body.MidY + 70);
        using (var labelPaint = Shapes.Fill(Palette.Cream)) c.DrawRect(label, labelPaint);
        // One opaque paint for the three circles lets them merge into a single cluster with no
        // seams where they overlap.
        using (var berry = Shapes.Fill(new SKColor(0x9B, 0x1E, 0x6E)))
        {
            c.DrawCircle(label.MidX - 26, label.MidY + 6, 22, berry);
            c.DrawCircle(label.MidX + 20, label.MidY - 6, 26, berry);
            c.DrawCircle(label.MidX + 4, label.MidY + 30, 20, berry);
        }
        using (var leaf = Shapes.Fill(Palette.Green.Base)) c.DrawOval(new SKRect(label.MidX + 6, label.MidY - 52, label.MidX + 46, label.MidY - 30), leaf);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
        // Drawn after the label because it runs across it (150..340 against 220..330), so the
        // highlight reads as lying on the glass in front.
        c.DrawRoundRect(new SKRect(body.Left + 18, body.Top + 30, body.Left + 40, body.Bottom - 60), 10, 10, shine);
        using var bubble = Shapes.Stroke(new SKColor(255, 255, 255, 200), 4);
        c.DrawCircle(body.Right - 40, body.Top + 60, 10, bubble);
        c.DrawCircle(body.Right - 58, body.Top + 96, 7, bubble);
        c.DrawCircle(body.Right - 34, body.Bottom - 60, 9, bubble);
    }

    private static void Rocket(SKCanvas c, SKRect r)
    {
        c.Save();
        // Scaling and turning share the sprite's centre, so the rocket is drawn upright below and
        // comes out smaller, its nose leaning 35 degrees to the right. Gradients turn with it,
        // since they follow the canvas matrix. The nose, 170 above the centre, ends up about 126
        // away from it.
        c.Scale(0.74f, 0.74f, r.MidX, r.MidY);
        c.RotateDegrees(35, r.MidX, r.MidY);
        float cx = r.MidX, top = r.Top + 30, bottom = r.Bottom - 90;
        // Fades to zero alpha at r.Bottom (400), but the flame's curve only gets down to 370,
        // halfway between its ends at 300 and its control point at 440. The tip therefore keeps
        // about a third of its opacity.
        using (var flame = Shapes.Vertical(new SKRect(cx - 40, bottom, cx + 40, r.Bottom), Palette.Gold.Light, new SKColor(0xFF, 0x5A, 0x1F, 0)))
        {
            using var path = new SKPath();
            path.MoveTo(cx - 38, bottom - 10);
            path.QuadTo(cx, r.Bottom + 40, cx + 38, bottom - 10);
            path.Close();
            c.DrawPath(path, flame);
        }
        using var body = new SKPath();
        body.MoveTo(cx, top);
        body.CubicTo(cx + 90, top + 80, cx + 70, bottom - 40, cx + 50, bottom);
        body.LineTo(cx - 50, bottom);
        body.CubicTo(cx - 70, bottom - 40, cx - 90, top + 80, cx, top);
        body.Close();
        using (var fin = Shapes.Fill(Palette.Red.Base))
        {
            // The fins' inner corners lie inside the hull, which is painted later and covers them,
            // so only the outer parts show.
            using var left = new SKPath();
            left.MoveTo(cx - 58, bottom - 90);
            left.LineTo(cx - 110, bottom + 10);
            left.LineTo(cx - 44, bottom);
            left.Close();
            c.DrawPath(left, fin);
            using var right = new SKPath();
            right.MoveTo(cx + 58, bottom - 90);
            right.LineTo(cx + 110, bottom + 10);
            right.LineTo(cx + 44, bottom);
            right.Close();
            c.DrawPath(right, fin);
        }
        using (var hull = Shapes.Vertical(r, SKColors.White, new SKColor(0xB8, 0xCF, 0xE8))) c.DrawPath(body, hull);
        using (var line = Shapes.Stroke(new SKColor(0x1B, 0x26, 0x5C), 6)) c.DrawPath(body, line);
        using (var window = Shapes.Fill(new SKColor(0x2E, 0x9B, 0xF0))) c.DrawCircle(cx, top + 120, 34, window);
        // Centred on the window's edge, the 8 wide ring covers radius 30 to 38 and hides the join
        // between glass and hull.
        using (var frame = Shapes.Stroke(new SKColor(0x1B, 0x26, 0x5C), 8)) c.DrawCircle(cx, top + 120, 34, frame);
        using (var glint = Shapes.Fill(new SKColor(255, 255, 255, 190))) c.DrawCircle(cx - 12, top + 108, 10, glint);
        // Gives the canvas back with the matrix it came with; without this, later drawing on it
        // would be turned and shrunk too.
        c.Restore();
    }

    private static void Piggy(SKCanvas c, SKRect r)
    {
        var body = new SKRect(r.Left + 50, r.Top + 80, r.Right - 50, r.Bottom - 50);
        Shapes.SoftShadow(c, body, body.Height / 2, 14, 10, Palette.Shadow);
        // Also used for the ear and legs, which stick out of body: the clamped gradient gives them
        // the plain top or bottom colour there.
        using var pink = Shapes.Vertical(body, new SKColor(0xFF, 0xC4, 0xD6), new SKColor(0xF0, 0x7E, 0xA4));
        using var outline = Shapes.Stroke(new SKColor(0xB0, 0x3E, 0x6A), 6);
        foreach (var x in new[] { body.Left + 60, body.Right - 100 })
        {
            // Starts 30 above the body's lowest point, so the oval painted afterwards covers the
            // top of the leg and its outline.
            var leg = new SKRect(x, body.Bottom - 30, x + 44, body.Bottom + 36);
            c.DrawRoundRect(leg, 14, 14, pink);
            c.DrawRoundRect(leg, 14, 14, outline);
        }
        using var ear = new SKPath();
        // Both base corners fall inside the oval, so the body drawn next hides the base line and
        // the ear seems to grow out of it.
        ear.MoveTo(body.Left + 70, body.Top + 30);
        ear.LineTo(body.Left + 100, body.Top - 40);
        ear.LineTo(body.Left + 150, body.Top + 20);
        ear.Close();
        c.DrawPath(ear, pink);
        c.DrawPath(ear, outline);
        c.DrawOval(body, pink);
        c.DrawOval(body, outline);
        var snout = new SKRect(body.Left - 20, body.MidY - 36, body.Left + 60, body.MidY + 36);
        using (var snoutPaint = Shapes.Fill(new SKColor(0xFF, 0x9E, 0xBC))) c.DrawOval(snout, snoutPaint);
        c.DrawOval(snout, outline);
        using (var dark = Shapes.Fill(new SKColor(0xB0, 0x3E, 0x6A)))
        {
            c.DrawOval(new SKRect(snout.Left + 18, snout.MidY - 12, snout.Left + 32, snout.MidY + 12), dark);
            c.DrawOval(new SKRect(snout.Right - 32, snout.MidY - 12, snout.Right - 18, snout.MidY + 12), dark);
            c.DrawCircle(body.Left + 110, body.MidY - 40, 12, dark);
            c.DrawRoundRect(new SKRect(body.MidX - 40, body.Top + 18, body.MidX + 50, body.Top + 34), 8, 8, dark);
        }
        // Shares its left and right edges with the slot drawn above (170..260 in a 420 wide
        // sprite), so the square coin box sits centred over the slot; move the two together.
        UiSkin.Coin(c, new SKRect(body.MidX - 40, r.Top - 6, body.MidX + 50, r.Top + 84));
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) };
        c.DrawOval(new SKRect(body.MidX - 10, body.Top + 44, body.Right - 50, body.Top + 90), shine);
    }
}
