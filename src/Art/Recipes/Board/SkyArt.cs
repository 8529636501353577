/*
 * Paints the board's background sprites with SkiaSharp, from the sky gradient to a flock of gulls.
 * Sprites pairs each name and pixel size with a paint callback, and GameAtlases takes that list as
 * one part of the AtlasBoard atlas. A painter lays its shapes back to front, so the order of its
 * draws decides what covers what. FarHills and NearHills stack calls to Ridge, while Cloud paints
 * the same Puffs twice. No painter keeps state between calls.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>
/// The sky behind the tree: a tall gradient from a warm horizon to a deep blue, a soft sun glow,
/// two distant hill ranges, two kinds of cloud, a hot-air balloon and a flock of gulls for the
/// screens high up. Painted small and stretched in the world.
/// </summary>
public static class SkyArt
{
    /// <summary>
    /// Sky runs these three from y = 0 downward and slips a paler blue, written inline there,
    /// between s_skyMid and s_horizon.
    /// </summary>
    private static readonly SKColor s_skyTop = new(0x3A, 0x8E, 0xE6);
    private static readonly SKColor s_skyMid = new(0x8F, 0xD3, 0xF7);
    private static readonly SKColor s_horizon = new(0xFF, 0xF1, 0xCF);

    /// <summary>
    /// A size here is tied to its painter. The hills, balloon and gulls use fixed coordinates, so a
    /// new width such as 700 for the hills also needs new ridge points, which now end at x = 600.
    /// Cloud and SunGlow work in fractions of the rectangle and follow a new size.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("sky", 64, 256, Sky) { PivotY = 0, Revision = 3 },
        new("sun_glow", 256, 256, SunGlow),
        new("hills_far", 600, 200, FarHills) { PivotY = 0 },
        new("hills_near", 600, 220, NearHills) { PivotY = 0 },
        new("cloud_big", 256, 120, (c, r) => Cloud(c, r, 1f)),
        new("cloud_small", 180, 90, (c, r) => Cloud(c, r, 0.7f)),
        new("balloon", 130, 200, Balloon),
        new("birds", 120, 60, Birds),
    ];

    /// <summary>A striped hot-air balloon with its basket, drifting high above the meadow.</summary>
    private static void Balloon(SKCanvas c, SKRect r)
    {
        // With a width of 130, cx is 65, so a bulge of 62 spans x 3 to 127 and just fits the
        // sprite.
        float cx = r.MidX, top = 8, bulge = 62, neck = 150;
        using var envelope = new SKPath();
        // The outline climbs the left side and comes down the right as its mirror image. At the
        // widest point the control points on both sides share x = cx ± bulge, and at the crown
        // they share y = top, so the curves join without a corner.
        envelope.MoveTo(cx - 17, neck);
        envelope.CubicTo(cx - 40, neck - 34, cx - bulge, top + 96, cx - bulge, top + 62);
        envelope.CubicTo(cx - bulge, top + 20, cx - 30, top, cx, top);
        envelope.CubicTo(cx + 30, top, cx + bulge, top + 20, cx + bulge, top + 62);
        envelope.CubicTo(cx + bulge, top + 96, cx + 40, neck - 34, cx + 17, neck);
        envelope.Close();
        var red = new SKColor(0xF2, 0x5C, 0x4E);
        var yellow = new SKColor(0xFF, 0xD6, 0x4A);
        using (var body = Shapes.Fill(red)) c.DrawPath(envelope, body);
        c.Save();
        // The shading further down fills the whole sprite rectangle, and this clip holds it to the
        // balloon. It must be restored before the band, ropes and basket, which lie outside the
        // envelope.
        c.ClipPath(envelope, antialias: true);
        // Curved gores: the outline squeezed narrower and narrower, yellow and red in turn.
        foreach (var (squeeze, colour) in new[] { (0.68f, yellow), (0.38f, red), (0.12f, yellow) })
        {
            // Transform changes a path in place, so each gore starts from a fresh copy. Scaling
            // about cx keeps it centred: 0.68 turns the half-width of 62 into about 42, 0.38 into
            // about 24 and 0.12 into about 7, and each narrower gore leaves the edges of the last
            // one showing.
            using var gore = new SKPath(envelope);
            gore.Transform(SKMatrix.CreateScale(squeeze, 1, cx, 0));
            using var paint = Shapes.Fill(colour);
            c.DrawPath(gore, paint);
        }
        // Drawn after the gores so that it tints them all: white on the left, nothing at 45% of
        // the width, dark brown on the right.
        using (var shade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(cx - bulge, 0), new SKPoint(cx + bulge, 0),
                [new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0), new SKColor(0x60, 0x20, 0x10, 70)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawRect(r, shade);
        c.Restore();
        // Runs from y 144 to 152 and is 36 wide, which hides the envelope's flat lower edge at y
        // 150, 34 wide.
        using (var band = Shapes.Fill(new SKColor(0xC9, 0x8B, 0x2A))) c.DrawRoundRect(new SKRect(cx - 18, neck - 6, cx + 18, neck + 2), 3, 3, band);
        using (var rope = Shapes.Stroke(new SKColor(0x7A, 0x52, 0x2C), 1.6f))
            foreach (var (from, to) in new[] { (-15f, -15f), (-5f, -6f), (5f, 6f), (15f, 15f) }) c.DrawLine(cx + from, neck + 2, cx + to, 176, rope);
        var basket = new SKRect(cx - 17, 174, cx + 17, 196);
        using (var wicker = Shapes.Vertical(basket, new SKColor(0xC4, 0x84, 0x48), new SKColor(0x8E, 0x58, 0x2A))) c.DrawRoundRect(basket, 4, 4, wicker);
        using var weave = Shapes.Stroke(new SKColor(0x6E, 0x42, 0x1E, 150), 1.4f);
        c.DrawLine(basket.Left + 2, 182, basket.Right - 2, 182, weave);
        c.DrawLine(basket.Left + 2, 189, basket.Right - 2, 189, weave);
        // Comes last because it covers y 172 to 177, where the ropes end (176) and the basket
        // begins (174).
        using var rim = Shapes.Fill(new SKColor(0x6E, 0x42, 0x1E));
        c.DrawRoundRect(new SKRect(basket.Left - 2, 172, basket.Right + 2, 177), 2, 2, rim);
    }

    /// <summary>A small flock: three gulls, wings up, the far ones smaller.</summary>
    private static void Birds(SKCanvas c, SKRect r)
    {
        using var ink = Shapes.Stroke(new SKColor(0x3E, 0x52, 0x6C), 4);
        foreach (var (x, y, s) in new[] { (34f, 30f, 1f), (78f, 20f, 0.78f), (96f, 44f, 0.62f) })
        {
            using var path = new SKPath();
            path.MoveTo(x - 22 * s, y - 4 * s);
            path.QuadTo(x - 11 * s, y - 14 * s, x, y + 2 * s);
            path.QuadTo(x + 11 * s, y - 14 * s, x + 22 * s, y - 4 * s);
            // One paint serves the whole flock, so the width is set before each draw. It gives 5
            // at full size and about 3.5 at 0.62; the added 1 keeps the smallest gull from
            // thinning in full proportion.
            ink.StrokeWidth = 4 * s + 1;
            c.DrawPath(path, ink);
        }
    }

    private static void Sky(SKCanvas c, SKRect r)
    {
        // Colour changes with y alone, so stretching the narrow sprite sideways does not alter it.
        // On 256 px the stops fall at about y 0, 159, 220 and 256, which keeps the warm band near
        // the bottom.
        using var p = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, r.Bottom),
                [s_skyTop, s_skyMid, new SKColor(0xC8, 0xEC, 0xFB), s_horizon], [0f, 0.62f, 0.86f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawRect(r, p);
    }

    private static void SunGlow(SKCanvas c, SKRect r)
    {
        // The last two stops share their red, green and blue and differ in alpha, so the glow
        // fades out at the circle's edge without changing hue.
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2,
                [new SKColor(0xFF, 0xFB, 0xE0, 0xF0), new SKColor(0xFF, 0xF0, 0xB0, 0x70), new SKColor(0xFF, 0xF0, 0xB0, 0)], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2, glow);
        using var disc = Shapes.Fill(new SKColor(0xFF, 0xFD, 0xF0));
        c.DrawCircle(r.MidX, r.MidY, r.Width * 0.16f, disc);
    }

    private static void FarHills(SKCanvas c, SKRect r)
    {
        // The higher ridge goes first; the second starts lower and covers its foot.
        Ridge(c, r, [(0, 110), (90, 62), (190, 96), (300, 40), (420, 88), (520, 54), (600, 80)], new SKColor(0xA8, 0xD8, 0xE8), new SKColor(0xC4, 0xE6, 0xEE));
        Ridge(c, r, [(0, 140), (120, 104), (250, 132), (360, 92), (480, 126), (600, 108)], new SKColor(0x8C, 0xCF, 0xC0), new SKColor(0xAD, 0xDE, 0xCF));
    }

    private static void NearHills(SKCanvas c, SKRect r)
    {
        // The trees are placed by hand and not computed from these points, so moving the ridge
        // means moving them too.
        Ridge(c, r, [(0, 96), (110, 58), (230, 100), (340, 70), (460, 44), (600, 92)], new SKColor(0x7C, 0xCB, 0x5A), new SKColor(0x5A, 0xB0, 0x3E));
        // Round trees dotted along the ridge.
        foreach (var (x, y, s) in new[] { (70f, 86f, 1f), (96f, 80f, 0.8f), (300f, 90f, 0.9f), (430f, 66f, 1.1f), (462f, 60f, 0.75f), (560f, 92f, 0.9f) })
            RoundTree(c, x, y, 11 * s);
        Ridge(c, r, [(0, 160), (150, 130), (300, 150), (450, 124), (600, 146)], new SKColor(0x62, 0xBE, 0x40), new SKColor(0x4A, 0xA2, 0x30));
    }

    /// <summary>
    /// Fills the land below a smooth line through the points. It needs at least one point, in order
    /// from left to right, with the first at x = 0 and the last at the right edge; otherwise the
    /// closing sides slant. Smaller y is higher ground.
    /// </summary>
    private static void Ridge(SKCanvas c, SKRect r, (float X, float Y)[] points, SKColor top, SKColor bottom)
    {
        using var path = new SKPath();
        path.MoveTo(0, r.Bottom);
        path.LineTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            var (px, py) = points[i - 1];
            var (x, y) = points[i];
            // Both control points sit halfway across, each at the height of its own end, so the
            // line is level at every point and never overshoots. From (0, 110) to (90, 62) they
            // are (45, 110) and (45, 62).
            path.CubicTo((px + x) / 2, py, (px + x) / 2, y, x, y);
        }
        path.LineTo(r.Right, r.Bottom);
        path.Close();
        using var fill = Shapes.Vertical(r, top, bottom);
        c.DrawPath(path, fill);
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 70), 3);
        c.Save();
        // The clip has to be set before the shift. The outline then moves 2 px down inside a clip
        // that stays put, and its 3 px stroke shows as a light edge just under the crest.
        c.ClipPath(path);
        c.Translate(0, 2);
        c.DrawPath(path, rim);
        c.Restore();
    }

    /// <summary>
    /// Here y is the bottom of the crown, not of the tree: the trunk runs on to 0.9 of the radius
    /// below it, and its top is hidden by the crown drawn afterwards.
    /// </summary>
    private static void RoundTree(SKCanvas c, float x, float y, float radius)
    {
        using (var trunk = Shapes.Fill(new SKColor(0x8A, 0x5A, 0x2E))) c.DrawRect(x - radius * 0.15f, y - radius * 0.2f, radius * 0.3f, radius * 1.1f, trunk);
        using (var crown = Shapes.Vertical(new SKRect(x - radius, y - radius * 2, x + radius, y), Palette.Green.Light, Palette.Green.Dark))
            c.DrawCircle(x, y - radius, radius, crown);
        using var shine = Shapes.Fill(new SKColor(255, 255, 255, 60));
        c.DrawCircle(x - radius * 0.35f, y - radius * 1.35f, radius * 0.35f, shine);
    }

    private static void Cloud(SKCanvas c, SKRect r, float k)
    {
        // The tinted copy lies 6 * k px lower, and the white one on top leaves it visible along
        // the underside. The factor k scales this shift alone, since Puffs takes its size from the
        // rectangle.
        using (var shade = Shapes.Fill(new SKColor(0xD3, 0xEB, 0xF8))) Puffs(c, r, 6 * k, shade);
        using var face = Shapes.Fill(SKColors.White);
        Puffs(c, r, 0, face);
    }

    /// <summary>
    /// Radii are fractions of the height alone, so the puffs stay round whatever the sprite's
    /// proportions.
    /// </summary>
    private static void Puffs(SKCanvas c, SKRect r, float dy, SKPaint paint)
    {
        float w = r.Width, h = r.Height;
        c.DrawRoundRect(new SKRect(w * 0.08f, h * 0.5f + dy, w * 0.92f, h * 0.9f + dy), h * 0.2f, h * 0.2f, paint);
        c.DrawCircle(w * 0.3f, h * 0.52f + dy, h * 0.3f, paint);
        c.DrawCircle(w * 0.54f, h * 0.42f + dy, h * 0.36f, paint);
        c.DrawCircle(w * 0.76f, h * 0.6f + dy, h * 0.24f, paint);
    }
}
