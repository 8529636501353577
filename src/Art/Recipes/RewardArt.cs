/*
 * Pairs sprite names and pixel sizes with the private painters that draw them, and hands the pairs
 * out through Sprites. Nothing is drawn while that list is built; a painter runs when its recipe
 * is invoked, with a canvas and the sprite's rectangle. Painters mix edges taken from the
 * rectangle with fixed coordinates, so they expect its origin at (0, 0) and the size given in the
 * list. Most pieces build up from shadow to lip, face and highlights, while some cut holes with
 * the Clear blend mode, which wipes whatever was painted there before. No state is kept between
 * calls.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The cash reward panels' pieces in the UI skin: the PayPal and Amazon badges, a banknote, the
/// sunburst behind a prize, the doubled-offer burst, a coupon ticket, a padlock, a video icon, a
/// sapling for the grow rewards and the tinted headers of the shop's two tabs.
/// </summary>
public static class RewardArt
{
    /// <summary>
    /// Changing a size here means revisiting its painter, since many coordinates are written for
    /// that size: 64 is the middle only of a 128-wide sprite. The headers' Border has to cover the
    /// rounded corners Header draws, which end 30 in from the left and right edges and 30 from the
    /// top and bottom.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("rdm_paypal", 128, 128, PayPalBadge),
        new("rdm_amazon", 128, 128, AmazonBadge),
        new("rdm_cash", 160, 112, Banknote),
        new("rdm_rays", 256, 256, Rays),
        new("rdm_burst", 128, 128, Burst),
        new("rdm_coupon", 128, 96, Coupon),
        new("rdm_lock", 96, 96, Padlock),
        new("rdm_video", 96, 96, Video),
        new("rdm_grow", 128, 128, Sapling),
        new("rdm_head_pp", 128, 96, (c, r) => Header(c, r, Palette.Blue)) { Border = (40, 30, 40, 30) },
        new("rdm_head_am", 128, 96, (c, r) => Header(c, r, Palette.Orange)) { Border = (40, 30, 40, 30) },
    ];

    /// <summary>A glossy blue disc with a white "P" bowl and stem.</summary>
    private static void PayPalBadge(SKCanvas c, SKRect r)
    {
        Disc(c, r, Palette.Blue);
        using var ink = Shapes.Stroke(SKColors.White, 15);
        // The stem is a separate line, which lets the bowl stay an open path: its two ends at x =
        // 50 land on the stem, which covers the join.
        c.DrawLine(50, 36, 50, 94, ink);
        using var bowl = new SKPath();
        bowl.MoveTo(50, 38);
        bowl.LineTo(66, 38);
        // Starting at -90 with a sweep of 180 follows the right half of the oval from (69, 38)
        // down to (69, 70). The false argument joins the arc to the line before it instead of
        // starting a new contour.
        bowl.ArcTo(new SKRect(52, 38, 86, 70), -90, 180, false);
        bowl.LineTo(50, 70);
        c.DrawPath(bowl, ink);
    }

    /// <summary>A glossy orange disc with a gift card smiling an arrow.</summary>
    private static void AmazonBadge(SKCanvas c, SKRect r)
    {
        Disc(c, r, Palette.Orange);
        using (var card = Shapes.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(30, 36, 98, 82), 9, 9, card);
        using (var band = Shapes.Fill(Palette.Orange.Base)) c.DrawRect(new SKRect(58, 36, 68, 82), band);
        using var smile = Shapes.Stroke(SKColors.White, 7);
        // The sweep from 20 to 160 degrees passes through 90, the bottom of the oval, so the arc
        // curves like a smile. Its right end is near (96, 89), beside the arrowhead, which has its
        // corner at (98, 82).
        c.DrawArc(new SKRect(30, 66, 98, 100), 20, 140, false, smile);
        using var head = new SKPath();
        head.MoveTo(86, 84);
        head.LineTo(98, 82);
        head.LineTo(94, 94);
        c.DrawPath(head, smile);
    }

    /// <summary>
    /// Shared base of the two round badges, called first because it fills nearly the whole sprite.
    /// On a 128 square the face spans 8 to 120.
    /// </summary>
    private static void Disc(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        var body = Shapes.Inset(r, 8);
        // A corner radius of half the width turns the shadow's rounded rectangle into a circle
        // matching the face.
        Shapes.SoftShadow(c, body, body.Width / 2, 4, 4, Palette.Shadow);
        // The lip oval reaches 3 below the face, so once the face is painted over it only a thin
        // crescent remains at the bottom, giving the disc its thickness.
        using (var lip = Shapes.Fill(tone.Lip)) c.DrawOval(new SKRect(body.Left, body.Top + 5, body.Right, body.Bottom + 3), lip);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawOval(body, face);
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 200), 4);
        c.DrawOval(Shapes.Inset(body, 4), rim);
    }

    /// <summary>A green banknote with a pale medallion and a dollar sign.</summary>
    private static void Banknote(SKCanvas c, SKRect r)
    {
        var note = new SKRect(8, 14, r.Right - 8, r.Bottom - 14);
        Shapes.SoftShadow(c, note, 12, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(note, Palette.Green.Light, Palette.Green.Dark)) c.DrawRoundRect(note, 12, 12, face);
        using (var edge = Shapes.Stroke(new SKColor(255, 255, 255, 170), 4)) c.DrawRoundRect(Shapes.Inset(note, 8), 6, 6, edge);
        using (var medal = Shapes.Fill(new SKColor(0xE8, 0xFF, 0xD8))) c.DrawCircle(note.MidX, note.MidY, 28, medal);
        // With half = 20 the upright bar reaches 23 above and below the centre, which keeps it
        // inside the medallion's radius of 28.
        DollarSign(c, note.MidX, note.MidY, 20, Palette.Green.Dark, 7);
    }

    /// <summary>
    /// Positions scale with half, but the stroke width is a separate argument, so a caller resizing
    /// the sign has to pick a fitting width as well.
    /// </summary>
    private static void DollarSign(SKCanvas c, float cx, float cy, float half, SKColor color, float width)
    {
        using var ink = Shapes.Stroke(color, width);
        using var s = new SKPath();
        s.MoveTo(cx + half * 0.6f, cy - half * 0.6f);
        // Each curve begins where the last one ended, leading from the upper right through the
        // middle to the lower left. The path is left open and only stroked, so it stays an S.
        s.CubicTo(cx + half * 0.2f, cy - half * 0.95f, cx - half * 0.75f, cy - half * 0.8f, cx - half * 0.55f, cy - half * 0.2f);
        s.CubicTo(cx - half * 0.35f, cy + half * 0.2f, cx + half * 0.65f, cy + half * 0.05f, cx + half * 0.55f, cy + half * 0.5f);
        s.CubicTo(cx + half * 0.4f, cy + half * 1.0f, cx - half * 0.3f, cy + half * 0.95f, cx - half * 0.65f, cy + half * 0.6f);
        c.DrawPath(s, ink);
        c.DrawLine(cx, cy - half * 1.15f, cx, cy + half * 1.15f, ink);
    }

    /// <summary>Soft gold rays around a bright middle, to stand behind a prize.</summary>
    private static void Rays(SKCanvas c, SKRect r)
    {
        var centre = new SKPoint(r.MidX, r.MidY);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, r.Width / 2,
                [new SKColor(0xFF, 0xF4, 0xB0, 0xF0), new SKColor(0xFF, 0xD8, 0x50, 0x60), new SKColor(0xFF, 0xD0, 0x40, 0)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        using var ray = new SKPath();
        for (var i = 0; i < 14; i++)
        {
            // Fourteen rays start about 25.7 degrees apart and each is 10 degrees wide, leaving
            // gaps of about 15.7.
            var a0 = i * MathF.Tau / 14;
            var a1 = a0 + MathF.Tau / 36;
            ray.MoveTo(centre);
            // The wedges run a full sprite width from the centre, twice the radius of the glow, so
            // their straight outer edges never show and the circle sets the outline.
            ray.LineTo(centre.X + MathF.Cos(a0) * r.Width, centre.Y + MathF.Sin(a0) * r.Width);
            ray.LineTo(centre.X + MathF.Cos(a1) * r.Width, centre.Y + MathF.Sin(a1) * r.Width);
            ray.Close();
        }
        c.Save();
        // The clip limits the glow to the wedges. It is lifted by Restore before the core is
        // drawn, because the core has to fill the gaps near the centre too.
        c.ClipPath(ray, antialias: true);
        c.DrawCircle(centre, r.Width / 2, glow);
        c.Restore();
        using var core = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, r.Width * 0.28f, [new SKColor(255, 255, 230, 200), new SKColor(255, 240, 160, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(centre, r.Width * 0.28f, core);
    }

    /// <summary>A red sixteen-point burst with a gold ring: the doubled-offer badge the label sits on.</summary>
    private static void Burst(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        for (var i = 0; i < 32; i++)
        {
            // Even steps land on the tips at 60 and odd ones in the valleys at 48, so 32 steps of
            // 11.25 degrees give sixteen points. Step 0 points straight up, at (64, 4) in a 128
            // square.
            var radius = i % 2 == 0 ? 60f : 48f;
            var a = -MathF.PI / 2 + i * MathF.PI / 16;
            var p = new SKPoint(r.MidX + radius * MathF.Cos(a), r.MidY + radius * MathF.Sin(a));
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        {
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, Palette.Red.Light, Palette.Red.Dark)) c.DrawPath(path, face);
        using var ring = Shapes.Stroke(Palette.Gold.Base, 5);
        // The ring's outer edge is at 42.5, inside the valleys at 48, so it stays wholly on the
        // red.
        c.DrawCircle(r.MidX, r.MidY, 40, ring);
    }

    /// <summary>A purple ticket with notched sides and a perforation.</summary>
    private static void Coupon(SKCanvas c, SKRect r)
    {
        var body = new SKRect(6, 12, r.Right - 6, r.Bottom - 14);
        Shapes.SoftShadow(c, body, 14, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(body, Palette.Purple.Light, Palette.Purple.Dark)) c.DrawRoundRect(body, 14, 14, face);
        // Clear erases to transparency whatever its colour, shadow included, so the notches come
        // after the shadow and face. It would also erase anything already on the canvas at those
        // spots.
        using (var notch = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear })
        {
            c.DrawCircle(body.Left, body.MidY, 12, notch);
            c.DrawCircle(body.Right, body.MidY, 12, notch);
        }
        using var dash = Shapes.Stroke(new SKColor(255, 255, 255, 200), 4);
        dash.PathEffect = SKPathEffect.CreateDash([6, 7], 0);
        c.DrawLine(body.Left + 40, body.Top + 8, body.Left + 40, body.Bottom - 8, dash);
        using var star = Shapes.Fill(Palette.Gold.Light);
        using var starPath = Shapes.Star(body.MidX + 18, body.MidY, 20, 9);
        c.DrawPath(starPath, star);
    }

    private static void Padlock(SKCanvas c, SKRect r)
    {
        using var shackle = Shapes.Stroke(SKColors.White, 10);
        c.DrawArc(new SKRect(28, 12, 68, 56), 180, 180, false, shackle);
        // The legs run down to y = 46, 4 past the top of the body at 42, so no gap opens between
        // shackle and body.
        c.DrawLine(28, 34, 28, 46, shackle);
        c.DrawLine(68, 34, 68, 46, shackle);
        using (var body = Shapes.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(16, 42, 80, 88), 10, 10, body);
        // A circle and a bar together form the keyhole. Both are erased, not painted, so whatever
        // lies behind the sprite shows through.
        using var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        c.DrawCircle(48, 60, 7, hole);
        c.DrawRect(new SKRect(45, 60, 51, 74), hole);
    }

    /// <summary>A white screen with a play triangle cut out: "watch a video".</summary>
    private static void Video(SKCanvas c, SKRect r)
    {
        using (var screen = Shapes.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(8, 18, 88, 78), 14, 14, screen);
        using var play = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear };
        using var tri = new SKPath();
        // The triangle spans x = 38 to 66, off centre to the right, but its centre of mass is near
        // (47.3, 48), close to the screen's middle at (48, 48).
        tri.MoveTo(38, 32);
        tri.LineTo(66, 48);
        tri.LineTo(38, 64);
        tri.Close();
        c.DrawPath(tri, play);
    }

    /// <summary>A sapling growing out of a gold coin.</summary>
    private static void Sapling(SKCanvas c, SKRect r)
    {
        var coin = new SKRect(22, 70, 106, 114);
        Shapes.SoftShadow(c, coin, 20, 3, 3, Palette.Shadow);
        using (var edge = Shapes.Fill(Palette.Gold.Lip)) c.DrawOval(new SKRect(coin.Left, coin.Top + 6, coin.Right, coin.Bottom + 4), edge);
        using (var face = Shapes.Vertical(coin, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawOval(coin, face);
        using (var stem = Shapes.Stroke(Palette.Wood, 8)) c.DrawLine(64, 88, 64, 46, stem);
        // One paint serves both leaves. Its gradient is set in canvas coordinates, so it turns
        // with each leaf.
        using var leaf = Shapes.Vertical(new SKRect(20, 14, 108, 70), Palette.Green.Light, Palette.Green.Dark);
        c.Save();
        // The turn lowers the leaf's outer end to about (24, 61). Each leaf has its own Save and
        // Restore, since otherwise the second rotation would be added to the first.
        c.RotateDegrees(-30, 50, 46);
        c.DrawOval(new SKRect(20, 34, 64, 58), leaf);
        c.Restore();
        c.Save();
        c.RotateDegrees(30, 78, 38);
        c.DrawOval(new SKRect(64, 26, 108, 50), leaf);
        c.Restore();
    }

    /// <summary>A tinted rounded band with a gloss: the top of a shop tab's page.</summary>
    private static void Header(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        var body = new SKRect(4, 4, r.Right - 4, r.Bottom - 10);
        Shapes.SoftShadow(c, body, 26, 4, 5, Palette.Shadow);
        // The lip is the face's shape moved down by 6, which leaves a darker strip below it. It
        // ends at y = 92 in a 96-high sprite.
        using (var lip = Shapes.Fill(tone.Lip)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), 26, 26, lip);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawRoundRect(body, 26, 26, face);
        var gloss = new SKRect(body.Left + 16, body.Top + 5, body.Right - 16, body.MidY - 4);
        using var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0));
        c.DrawRoundRect(gloss, 12, 12, g);
    }
}
