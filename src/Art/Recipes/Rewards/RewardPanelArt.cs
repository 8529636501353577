/*
 * Lists the reward panels' sprites by name and size and draws each with a private painter when its
 * recipe is invoked. One Tile painter serves the day tiles, which differ in tone, size and rim,
 * while the bar's track and fill share one outline so that they line up. Painters take some edges
 * from the rectangle and fix others, so both the sizes in the list and an origin at (0, 0) matter
 * to them. Dollar signs come from SpinArt, so a change to its glyph alters the gifts here too.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Rewards;

/// <summary>
/// The reward panels' pieces: fragment bars, the video badge, the sign-in day tiles (plain, today,
/// missed, the big seventh day) with their tick and cash gift, the offline panel's moonlit clock,
/// and the winged fly gift with its sparkle.
/// </summary>
public static class RewardPanelArt
{
    /// <summary>
    /// Border has to cover the rounded corners. The bars' corners end at 22, and 21 above plus 21
    /// below leaves 2 of the 44 rows between them; the tiles' corners end at 34, within their
    /// border of 40. A change to a radius or inset in a painter needs checking against these
    /// numbers.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("rw_frag_track", 96, 44, Track) { Border = (22, 21, 22, 21) },
        new("rw_frag_fill", 96, 44, FragFill) { Border = (22, 21, 22, 21) },
        new("rw_ad", 96, 96, AdBadge),
        new("rw_day", 160, 180, (c, r) => Tile(c, r, Palette.Blue, false)) { Border = (40, 40, 40, 40) },
        new("rw_day_today", 160, 180, (c, r) => Tile(c, r, Palette.Gold, true)) { Border = (40, 40, 40, 40) },
        new("rw_day_missed", 160, 180, (c, r) => Tile(c, r, Palette.Purple, false)) { Border = (40, 40, 40, 40) },
        new("rw_day_signed", 160, 180, (c, r) => Tile(c, r, Palette.Green, false)) { Border = (40, 40, 40, 40) },
        new("rw_day_big", 300, 180, (c, r) => Tile(c, r, Palette.Orange, true)) { Border = (60, 40, 60, 40) },
        new("rw_check", 140, 140, Tick),
        new("rw_gift_cash", 120, 120, GiftCash),
        new("rw_moon", 300, 300, Moon),
        new("rw_flygift", 170, 170, FlyGift),
        new("rw_trail", 48, 48, Sparkle),
    ];

    private static void Track(SKCanvas c, SKRect r)
    {
        // An inset of 2 leaves a body 40 high, so a corner radius of 20 makes the ends full half
        // circles. FragFill repeats both numbers and has to stay in step for the fill to cover the
        // track exactly.
        var body = Shapes.Inset(r, 2);
        using (var face = Shapes.Vertical(body, new SKColor(0x3A, 0x22, 0x10, 0xD0), new SKColor(0x5A, 0x36, 0x1A, 0xD0))) c.DrawRoundRect(body, 20, 20, face);
        using var rim = Shapes.Stroke(new SKColor(0xFF, 0xE6, 0xB0, 0x90), 2);
        // A stroke of 2 centred 1 inside the edge finishes flush with the body; the radius falls
        // from 20 to 19 to keep the curves parallel.
        c.DrawRoundRect(Shapes.Inset(body, 1), 19, 19, rim);
    }

    private static void FragFill(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 2);
        using (var face = Shapes.Vertical(body, Palette.Green.Light, Palette.Green.Dark)) c.DrawRoundRect(body, 20, 20, face);
        // In a 44-high sprite the gloss runs from y = 6 to 22, so its radius of 8 is half its
        // height and its ends are fully round too.
        var gloss = new SKRect(body.Left + 10, body.Top + 4, body.Right - 10, body.MidY);
        using var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 140), new SKColor(255, 255, 255, 0));
        c.DrawRoundRect(gloss, 8, 8, g);
    }

    /// <summary>A red screen with a white play mark: "this needs a video".</summary>
    private static void AdBadge(SKCanvas c, SKRect r)
    {
        var body = new SKRect(8, 16, r.Right - 8, r.Bottom - 12);
        Shapes.SoftShadow(c, body, 16, 3, 3, Palette.Shadow);
        using (var face = Shapes.Vertical(body, Palette.Red.Light, Palette.Red.Dark)) c.DrawRoundRect(body, 16, 16, face);
        using (var rim = Shapes.Stroke(SKColors.White, 4)) c.DrawRoundRect(Shapes.Inset(body, 3), 13, 13, rim);
        using var play = new SKPath();
        // The mark reaches 12 left of the middle but 18 right, because a triangle's weight lies
        // towards its flat side; centring its bounding box would make it look shifted left.
        play.MoveTo(body.MidX - 12, body.MidY - 17);
        play.LineTo(body.MidX + 18, body.MidY);
        play.LineTo(body.MidX - 12, body.MidY + 17);
        play.Close();
        using var white = Shapes.Fill(SKColors.White);
        c.DrawPath(play, white);
    }

    /// <summary>
    /// Draws a day tile from back to front: shadow, lip, face, gloss, rim. The shine flag changes
    /// only the rim, from a thin translucent white to a thicker, opaque cream.
    /// </summary>
    private static void Tile(SKCanvas c, SKRect r, Palette.Tone tone, bool shine)
    {
        var body = new SKRect(6, 6, r.Right - 6, r.Bottom - 14);
        Shapes.SoftShadow(c, body, 28, 5, 6, Palette.Shadow);
        // The lip is the face moved down by 8, so an 8-high strip shows below it. The face stops
        // 14 short of the sprite's bottom to leave room: at a height of 180 the lip ends at 174.
        using (var lip = Shapes.Fill(tone.Lip)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 8, body.Right, body.Bottom + 8), 28, 28, lip);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawRoundRect(body, 28, 28, face);
        // The gloss has a fixed height of 46 and doesn't depend on the tile's height.
        var gloss = new SKRect(body.Left + 14, body.Top + 6, body.Right - 14, body.Top + 52);
        using (var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 0))) c.DrawRoundRect(gloss, 20, 20, g);
        using var rim = Shapes.Stroke(shine ? new SKColor(0xFF, 0xFF, 0xF0) : new SKColor(255, 255, 255, 150), shine ? 6 : 3);
        c.DrawRoundRect(Shapes.Inset(body, 4), 24, 24, rim);
    }

    private static void Tick(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 8;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            c.DrawCircle(cx, cy + 4, radius, shadow);
        using (var face = Shapes.Vertical(r, Palette.Green.Light, Palette.Green.Dark)) c.DrawCircle(cx, cy, radius, face);
        // The 6-wide ring is centred 3 inside the edge, so its outer side meets the disc's edge
        // exactly.
        using (var rim = Shapes.Stroke(SKColors.White, 6)) c.DrawCircle(cx, cy, radius - 3, rim);
        Shapes.Check(c, Shapes.Inset(r, 30), 16, SKColors.White);
    }

    /// <summary>A red gift box with a gold ribbon and a dollar tag.</summary>
    private static void GiftCash(SKCanvas c, SKRect r)
    {
        var box = new SKRect(16, 44, r.Right - 16, r.Bottom - 8);
        // The lid overlaps the box by 12 and is 6 wider on each side. It is painted after the box
        // so that its lower edge shows.
        var lid = new SKRect(10, 30, r.Right - 10, 56);
        Shapes.SoftShadow(c, box, 10, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(box, Palette.Red.Light, Palette.Red.Dark)) c.DrawRoundRect(box, 8, 8, face);
        using (var top = Shapes.Vertical(lid, Palette.Red.Light, Palette.Red.Base)) c.DrawRoundRect(lid, 8, 8, top);
        using (var ribbon = Shapes.Fill(Palette.Gold.Base))
        {
            // A single strip runs from the top of the lid to the bottom of the box, so it must
            // follow both. The bow's loops reach 4 below the lid's top edge, which ties them to
            // the ribbon.
            c.DrawRect(new SKRect(r.MidX - 9, lid.Top, r.MidX + 9, box.Bottom), ribbon);
            c.DrawOval(new SKRect(r.MidX - 34, 8, r.MidX - 2, 34), ribbon);
            c.DrawOval(new SKRect(r.MidX + 2, 8, r.MidX + 34, 34), ribbon);
        }
        using (var coin = Shapes.Fill(Palette.Gold.Light)) c.DrawCircle(r.Right - 30, box.Bottom - 26, 20, coin);
        // The position repeats the coin's centre from the line above, so the two have to move
        // together.
        SpinArt.DrawDollar(c, r.Right - 30, box.Bottom - 26, 11, Palette.Gold.Lip);
    }

    /// <summary>A night sky disc: a crescent moon, stars, and a clock face that says time went by.</summary>
    private static void Moon(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 8;
        using (var sky = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - 40), radius * 1.2f, [new SKColor(0x4A, 0x5C, 0xC8), new SKColor(0x1E, 0x1F, 0x5C)], [0f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(cx, cy, radius, sky);
        using (var rim = Shapes.Stroke(Palette.Gold.Base, 8)) c.DrawCircle(cx, cy, radius - 4, rim);
        using (var star = Shapes.Fill(new SKColor(0xFF, 0xF6, 0xC8)))
        {
            // Each entry holds a position and a size, and the size is scaled into an outer and an
            // inner radius: 9 gives 14.4 and 6.3. The positions are fixed for a 300 square.
            foreach (var (x, y, s) in new[] { (70f, 90f, 9f), (220f, 70f, 7f), (240f, 150f, 5f), (90f, 200f, 6f), (150f, 52f, 5f) })
            {
                using var p = Shapes.Star(x, y, s * 1.6f, s * 0.7f);
                c.DrawPath(p, star);
            }
        }
        using (var moon = new SKPath())
        {
            moon.AddCircle(cx - 30, cy - 10, 78);
            using var bite = new SKPath();
            bite.AddCircle(cx + 8, cy - 38, 70);
            // Cutting the second circle from the first leaves a crescent. The centres lie about 47
            // apart, towards the upper right, so the crescent is thickest, about 55, at the lower
            // left.
            using var crescent = moon.Op(bite, SKPathOp.Difference);
            using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xE8, 0x80, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10) };
            // The blurred copy goes under the sharp one, so only its soft edge is seen as a halo.
            c.DrawPath(crescent, glow);
            using var face = Shapes.Vertical(r, new SKColor(0xFF, 0xF6, 0xB8), Palette.Gold.Base);
            c.DrawPath(crescent, face);
        }
        // The clock's centre is about 86 from the disc's and its edge reaches 55.5 further, to
        // 141.8, just inside the disc's radius of 142. A bigger clock or a larger offset would
        // stick out.
        float kx = cx + 60, ky = cy + 62, kr = 52;
        using (var clock = Shapes.Fill(Palette.Cream)) c.DrawCircle(kx, ky, kr, clock);
        using (var edge = Shapes.Stroke(Palette.Orange.Dark, 7)) c.DrawCircle(kx, ky, kr, edge);
        using var hands = Shapes.Stroke(Palette.Ink, 7);
        c.DrawLine(kx, ky, kx, ky - 34, hands);
        // The short hand points about 113 degrees clockwise from the top, between three and four,
        // while the long one stands at twelve.
        c.DrawLine(kx, ky, kx + 24, ky + 10, hands);
        using var pin = Shapes.Fill(Palette.Red.Base);
        c.DrawCircle(kx, ky, 6, pin);
    }

    /// <summary>A gift box with a bow and two white wings.</summary>
    private static void FlyGift(SKCanvas c, SKRect r)
    {
        using (var wing = Shapes.Fill(SKColors.White))
        using (var line = Shapes.Stroke(new SKColor(0xB8, 0xD4, 0xF0), 3))
        {
            // Multiplying each horizontal offset by -1 or 1 mirrors one set of numbers into two
            // wings, so both change together.
            foreach (var side in new[] { -1f, 1f })
            {
                using var path = new SKPath();
                var x0 = r.MidX + side * 34;
                path.MoveTo(x0, 84);
                path.CubicTo(x0 + side * 40, 30, x0 + side * 70, 36, x0 + side * 48, 96);
                path.CubicTo(x0 + side * 40, 106, x0 + side * 20, 108, x0, 104);
                path.Close();
                c.DrawPath(path, wing);
                c.DrawPath(path, line);
                c.DrawLine(x0 + side * 12, 88, x0 + side * 46, 58, line);
            }
        }
        // The wings start at x = 51 and 119, inside the box's 44 to 126, so the box and lid are
        // painted after them to hide where they are attached.
        var box = new SKRect(44, 82, 126, 150);
        var lid = new SKRect(38, 68, 132, 92);
        Shapes.SoftShadow(c, box, 10, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(box, Palette.Purple.Light, Palette.Purple.Dark)) c.DrawRoundRect(box, 8, 8, face);
        using (var top = Shapes.Vertical(lid, Palette.Purple.Light, Palette.Purple.Base)) c.DrawRoundRect(lid, 8, 8, top);
        using var ribbon = Shapes.Fill(Palette.Gold.Base);
        c.DrawRect(new SKRect(r.MidX - 8, lid.Top, r.MidX + 8, box.Bottom), ribbon);
        c.DrawOval(new SKRect(r.MidX - 30, 46, r.MidX - 2, 72), ribbon);
        c.DrawOval(new SKRect(r.MidX + 2, 46, r.MidX + 30, 72), ribbon);
        SpinArt.DrawDollar(c, r.MidX, 118, 12, SKColors.White);
    }

    private static void Sparkle(SKCanvas c, SKRect r)
    {
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2, [SKColors.White, new SKColor(255, 255, 255, 0)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2, glow);
        using var star = Shapes.Star(r.MidX, r.MidY, r.Width * 0.4f, r.Width * 0.1f);
        using var white = Shapes.Fill(SKColors.White);
        c.DrawPath(star, white);
    }
}
