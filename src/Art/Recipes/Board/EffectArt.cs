/*
 * Describes the small effect sprites as recipes, each pairing a name and size with a painter that
 * runs when the recipe is painted. The reward coins take their names from CoinNames, and IconArt
 * finds them again through those names to reuse the pictures on the spin wheel. Two of them share
 * TonedCoin and differ in tone alone; the fragment and the coupon have their own shapes. Painters
 * layer shadow, body and highlights in that order, and they keep nothing between calls.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>
/// The game's feedback pieces: the four reward coins (cash, gift card, fragment, coupon), the
/// dollar of the branch burst and floating labels, a spark and the soft dot of the finger trail.
/// </summary>
public static class EffectArt
{
    /// <summary>Reward coin sprites, indexed like the reward kinds (cash, gift card, fragment, coupon).</summary>
    public static readonly IReadOnlyList<string> CoinNames = ["coin_pp", "coin_amz", "coin_frag", "coin_coupon"];

    /// <summary>
    /// Builds a new list on each call without painting anything. The order of the first four
    /// entries follows CoinNames, so a change of order there must be matched here or a reward gets
    /// the wrong picture.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new(CoinNames[0], 96, 96, (c, r) => TonedCoin(c, r, Palette.Blue)),
        new(CoinNames[1], 96, 96, (c, r) => TonedCoin(c, r, Palette.Orange)),
        new(CoinNames[2], 96, 96, Fragment),
        new(CoinNames[3], 96, 96, Coupon),
        new("coin_gold", 96, 96, UiSkin.Coin),
        new("dollar", 64, 64, Dollar),
        new("money_sign", 64, 64, (c, r) => UiSkin.DollarSign(c, r.MidX, r.MidY, r.Height * 0.4f, Palette.Gold.Base)),
        new("spark", 48, 48, Spark),
        new("trail_dot", 32, 32, TrailDot),
    ];

    /// <summary>
    /// Stacks discs of radius 42 on a 96-pixel sprite. The edge lies 2 pixels lower than the rim,
    /// so a thin crescent of it shows below and gives the coin thickness.
    /// </summary>
    private static void TonedCoin(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 6;
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(cx, cy + 4, radius, shadow);
        using (var edge = Shapes.Fill(tone.Lip)) c.DrawCircle(cx, cy + 2, radius, edge);
        using (var rim = Shapes.Vertical(r, tone.Light, tone.Dark)) c.DrawCircle(cx, cy, radius, rim);
        // Runs its gradient from darker to lighter, against the rim's lighter to darker, which
        // makes the face look sunken.
        using (var face = Shapes.Vertical(r, tone.Base, tone.Light)) c.DrawCircle(cx, cy, radius * 0.78f, face);
        UiSkin.DollarSign(c, cx, cy, radius * 0.5f, SKColors.White);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        c.DrawOval(new SKRect(cx - radius * 0.55f, cy - radius * 0.8f, cx - radius * 0.05f, cy - radius * 0.45f), shine);
    }

    private static void Fragment(SKCanvas c, SKRect r)
    {
        using var piece = new SKPath();
        // The two knobs reach 8 pixels into the square body, so the three contours fill as one
        // piece.
        piece.AddRoundRect(new SKRect(18, 26, 78, 86), 8, 8);
        piece.AddCircle(48, 22, 12);
        piece.AddCircle(82, 56, 12);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        {
            // Moves the canvas instead of the path, so the same path serves shadow, face and rim.
            c.Save();
            c.Translate(0, 4);
            c.DrawPath(piece, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, Palette.Purple.Light, Palette.Purple.Dark)) c.DrawPath(piece, face);
        using var rim = Shapes.Stroke(Palette.Purple.Lip, 3);
        c.DrawPath(piece, rim);
    }

    private static void Coupon(SKCanvas c, SKRect r)
    {
        var ticket = new SKRect(8, 26, 88, 74);
        Shapes.SoftShadow(c, ticket, 8, 3, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(ticket, Palette.Green.Light, Palette.Green.Dark)) c.DrawRoundRect(ticket, 8, 8, face);
        using (var notch = Shapes.Fill(SKColors.Transparent) )
        {
            // Clear erases to transparency whatever the paint's colour, cutting half circles into
            // both ticket edges. It also removes the shadow and anything painted there earlier, so
            // the coupon needs its own transparent surface.
            notch.BlendMode = SKBlendMode.Clear;
            c.DrawCircle(8, 50, 8, notch);
            c.DrawCircle(88, 50, 8, notch);
        }
        using var dash = Shapes.Stroke(new SKColor(255, 255, 255, 170), 2);
        dash.PathEffect = SKPathEffect.CreateDash([4, 4], 0);
        c.DrawLine(34, 30, 34, 70, dash);
        Shapes.Check(c, new SKRect(42, 34, 78, 66), 5, SKColors.White);
    }

    private static void Dollar(SKCanvas c, SKRect r)
    {
        var bill = new SKRect(6, 16, 58, 48);
        using (var face = Shapes.Vertical(bill, new SKColor(0x9C, 0xE8, 0x7A), new SKColor(0x3E, 0xA8, 0x38))) c.DrawRoundRect(bill, 5, 5, face);
        using (var rim = Shapes.Stroke(new SKColor(0x26, 0x7A, 0x22), 2)) c.DrawRoundRect(bill, 5, 5, rim);
        UiSkin.DollarSign(c, r.MidX, r.MidY, 11, new SKColor(0x1E, 0x64, 0x1A));
    }

    /// <summary>
    /// The blurred glow goes under the star, leaving the star's edges sharp.
    /// </summary>
    private static void Spark(SKCanvas c, SKRect r)
    {
        using var glow = new SKPaint { IsAntialias = true, Color = new SKColor(0xFF, 0xF4, 0xB0, 0xC0), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawCircle(r.MidX, r.MidY, 12, glow);
        using var star = Shapes.Star(r.MidX, r.MidY, 20, 6);
        using var fill = Shapes.Fill(SKColors.White);
        c.DrawPath(star, fill);
    }

    private static void TrailDot(SKCanvas c, SKRect r)
    {
        // Fades from opaque white to white with zero alpha exactly at the circle's radius, so no
        // hard edge shows. On 32 pixels the alpha is about half at 8 pixels from the centre.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2,
                [SKColors.White, new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2, p);
    }
}
