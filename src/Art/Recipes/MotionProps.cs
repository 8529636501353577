/*
 * Describes one atlas of small world sprites and paints them. Recipe is the entry point: it pairs
 * a name and pixel size with a painter method and gives the falling props a collision outline.
 * Painters work with y down from the top left, while outlines run y up from the sprite's centre.
 * The star derives both from StarPoints, but the bill, leaf and gem state them separately, so a
 * change to the drawing needs a matching change in the outline. Painters layer back to front, and
 * several use fixed pixel positions that fit only the size listed in Recipe.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// Small world props that fall, bounce and lie under physics (a coin, a star, a bill, a leaf and a
/// gem, each with a collision outline), glossy orbs in every tone, sparks, a fingertip ring, a
/// glassy card, a strip of grass and a cloud. Drawn much smaller than painted, so with mipmaps.
/// </summary>
public static class MotionProps
{
    public const string AtlasName = "MotionProps";

    /// <summary>The orb tones, by the suffix of their sprite names ("orb_green" ...).</summary>
    public static readonly IReadOnlyList<(string Name, Palette.Tone Tone)> OrbTones =
        [("blue", Palette.Blue), ("green", Palette.Green), ("orange", Palette.Orange), ("red", Palette.Red), ("purple", Palette.Purple), ("gold", Palette.Gold)];

    /// <summary>The props that fall under physics.</summary>
    public static readonly IReadOnlyList<string> PropNames = ["prop_coin", "prop_star", "prop_bill", "prop_leaf", "prop_gem"];

    /// <summary>
    /// Shared by Bill and Leaf, so a new colour here repaints both sprites.
    /// </summary>
    private static readonly Palette.Tone s_leaf = new(new(0xA6, 0xEB, 0x6A), new(0x5C, 0xC8, 0x3A), new(0x36, 0x9A, 0x24), new(0x22, 0x6E, 0x16));
    private static readonly Palette.Tone s_gem = new(new(0xB8, 0xF4, 0xFF), new(0x3C, 0xC8, 0xF0), new(0x1E, 0x8C, 0xD8), new(0x16, 0x5C, 0xA8));

    /// <summary>
    /// Builds a fresh list on each call. The prop names here must match PropNames by hand, since
    /// nothing here reads that list.
    /// </summary>
    public static AtlasRecipe Recipe()
    {
        // Borders are sized to hold the rounded corners: the glass card's corner ends 3 (inset) +
        // 30 (radius) = 33 pixels in, just inside its border of 34. The ground's 40 on two sides
        // leaves 48 of its 128 pixels between them, exactly three of the 16 pixel steps between
        // grass tufts.
        var sprites = new List<SpriteRecipe>
        {
            new("prop_coin", 96, 96, UiSkin.Coin) { PhysicsShapes = [Ring(42, 12)] },
            new("prop_star", 96, 96, PropStar) { PhysicsShapes = [StarOutline(96, 96)] },
            new("prop_bill", 120, 72, Bill) { PhysicsShapes = [[(-54, -26), (54, -26), (54, 26), (-54, 26)]] },
            new("prop_leaf", 96, 64, Leaf) { PhysicsShapes = [LeafOutline()] },
            new("prop_gem", 80, 80, Gem) { PhysicsShapes = [[(-34, 12), (-18, 30), (18, 30), (34, 12), (0, -32)]] },
            new("spark", 64, 64, Spark),
            new("finger", 96, 96, Finger),
            new("card_glass", 96, 96, GlassCard) { Border = (34, 34, 34, 34) },
            new("ground", 128, 64, Ground) { Border = (40, 0, 40, 0) },
            new("cloud", 256, 128, Cloud),
        };
        // The loop variable is new on each pass, so each lambda keeps its own tone. A new entry in
        // OrbTones is enough to add an orb sprite.
        foreach (var (name, tone) in OrbTones) sprites.Add(new SpriteRecipe($"orb_{name}", 64, 64, (c, r) => Orb(c, r, tone)));
        return new AtlasRecipe(AtlasName, sprites) { Mipmaps = true };
    }

    /// <summary>A regular polygon of <paramref name="sides"/> corners around the pivot.</summary>
    private static (float X, float Y)[] Ring(float radius, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => (radius * MathF.Cos(i * 2 * MathF.PI / sides), radius * MathF.Sin(i * 2 * MathF.PI / sides)))];

    /// <summary>
    /// Ten corners in canvas space, alternating between the two radii. With centre (48, 48) and
    /// radii 42 and 20, corner 0 is the top tip at (48, 6) and corner 1 the notch near (59.8,
    /// 31.8).
    /// </summary>
    private static SKPoint[] StarPoints(float cx, float cy, float outer, float inner) =>
        [.. Enumerable.Range(0, 10).Select(i =>
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Starts a quarter turn back, which is straight up while y points down, then steps 36
            // degrees per corner.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            return new SKPoint(cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a));
        })];

    // The star's outline is its own ten corners, flipped to y up around the centre.
    private static (float X, float Y)[] StarOutline(int w, int h) =>
        [.. StarPoints(w / 2f, h / 2f, 42, 20).Select(p => (p.X - w / 2f, h / 2f - p.Y))];

    private static void PropStar(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        // The radii 42 and 20 are the ones StarOutline uses; change them together or the star will
        // collide at a different edge from the one it shows. AddPoly closes the contour, so the
        // rim has no gap at the last corner.
        path.AddPoly(StarPoints(r.MidX, r.MidY, 42, 20));
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
        {
            c.Save();
            // The offset sits between Save and Restore so that only the shadow drops 3 pixels and
            // the face and rim stay on the outline.
            c.Translate(0, 3);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawPath(path, face);
        using (var inner = new SKPath())
        {
            inner.AddPoly(StarPoints(r.MidX, r.MidY + 1, 26, 12));
            using var glow = Shapes.Fill(new SKColor(255, 255, 255, 70));
            c.DrawPath(inner, glow);
        }
        // Drawn last, because the stroke straddles the path and covers the edge of the face.
        using var rim = Shapes.Stroke(Palette.Gold.Lip, 3.5f);
        c.DrawPath(path, rim);
    }

    private static void Bill(SKCanvas c, SKRect r)
    {
        // On the 120 by 72 sprite this is (6, 10) to (114, 62), which taken from the centre (60,
        // 36) gives the collision box of 54 by 26 half extents in Recipe. The left and top margins
        // are plain constants, so the rect has to start at the origin.
        var body = new SKRect(6, 10, r.Right - 6, r.Bottom - 10);
        Shapes.SoftShadow(c, body, 8, 2, 3, Palette.Shadow);
        using (var face = Shapes.Vertical(body, s_leaf.Light, s_leaf.Base)) c.DrawRoundRect(body, 8, 8, face);
        using (var edge = Shapes.Stroke(s_leaf.Lip, 3)) c.DrawRoundRect(body, 8, 8, edge);
        using (var frame = Shapes.Stroke(new SKColor(255, 255, 255, 150), 2)) c.DrawRoundRect(Shapes.Inset(body, 6), 4, 4, frame);
        // The seal goes down before the dollar sign, which would otherwise be hidden under it.
        using (var seal = Shapes.Fill(new SKColor(0xE4, 0xFA, 0xC8))) c.DrawOval(new SKRect(r.MidX - 17, r.MidY - 17, r.MidX + 17, r.MidY + 17), seal);
        UiSkin.DollarSign(c, r.MidX, r.MidY, 13, s_leaf.Lip);
        using var dots = Shapes.Fill(s_leaf.Dark);
        foreach (var x in new[] { body.Left + 14, body.Right - 14 }) c.DrawCircle(x, r.MidY, 5, dots);
    }

    private static (float X, float Y)[] LeafOutline()
    {
        // Tip to tip along the top edge, then back along the bottom (y up from the centre).
        float[] us = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f, 0.8f, 0.6f, 0.4f, 0.2f];
        // Indices 0 to 5 walk the top from left to right and 6 to 9 return below, so each tip,
        // where the width is zero, appears once. For example u = 0.4 gives x = -8 and y = 23.1 at
        // index 2, and (-8, -23.1) at index 8. The x range of -40 to 40 matches the painted tips
        // at 8 and 88 on the 96 pixel sprite.
        return [.. us.Select((u, i) => (-40 + 80 * u, (i <= 5 ? 1 : -1) * LeafHalfWidth(u)))];
    }

    /// <summary>
    /// Half the leaf's height at a fraction u of its length, peaking at 24 for u = 0.5. In floats
    /// the sine of pi comes out a hair below zero, and a negative base with a fractional power
    /// gives NaN, so Max clamps it before Pow.
    /// </summary>
    private static float LeafHalfWidth(float u) => 24 * MathF.Pow(MathF.Max(0f, MathF.Sin(MathF.PI * u)), 0.8f);

    private static void Leaf(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        path.MoveTo(8, r.MidY);
        // The curve never reaches its control points: halfway along it rises 0.375 * (34 + 30) =
        // 24 pixels, the same peak as LeafHalfWidth. Raising the control points therefore calls
        // for a larger factor there.
        path.CubicTo(28, r.MidY - 34, 66, r.MidY - 30, 88, r.MidY);
        // Mirrors the upper edge, with the control points in reverse order because it runs from
        // right to left.
        path.CubicTo(66, r.MidY + 30, 28, r.MidY + 34, 8, r.MidY);
        path.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
        {
            c.Save();
            c.Translate(0, 3);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, s_leaf.Light, s_leaf.Dark)) c.DrawPath(path, face);
        using (var rim = Shapes.Stroke(s_leaf.Lip, 3)) c.DrawPath(path, rim);
        using var vein = Shapes.Stroke(new SKColor(0xE8, 0xFF, 0xC8, 200), 2.5f);
        c.DrawLine(14, r.MidY, 80, r.MidY, vein);
        for (var i = 0; i < 3; i++)
        {
            // Side veins start at x = 30, 46 and 62 and reach 11, 9 and 7 pixels up and down,
            // shrinking towards the right tip.
            var x = 30 + i * 16;
            c.DrawLine(x, r.MidY, x + 9, r.MidY - 11 + i * 2, vein);
            c.DrawLine(x, r.MidY, x + 9, r.MidY + 11 - i * 2, vein);
        }
    }

    /// <summary>
    /// The corners are those of the gem's collision shape in Recipe, moved by the centre (40, 40)
    /// with y flipped: (6, 28) becomes (-34, 12) and (40, 72) becomes (0, -32). Edit both together.
    /// </summary>
    private static void Gem(SKCanvas c, SKRect r)
    {
        // Canvas points of the outline (y down): the table at the top, the point at the bottom.
        SKPoint[] outline = [new(6, 28), new(22, 10), new(58, 10), new(74, 28), new(40, 72)];
        using var path = new SKPath();
        path.AddPoly(outline);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) })
        {
            c.Save();
            c.Translate(0, 3);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, s_gem.Light, s_gem.Dark)) c.DrawPath(path, face);
        using (var crown = new SKPath())
        {
            // Repeats the first four outline points, so the lighter band must follow any change to
            // them.
            crown.AddPoly([new(6, 28), new(22, 10), new(58, 10), new(74, 28)]);
            using var light = Shapes.Fill(new SKColor(255, 255, 255, 90));
            c.DrawPath(crown, light);
        }
        using var facet = Shapes.Stroke(new SKColor(255, 255, 255, 160), 2);
        // The facet lines meet the outline at its corners, and the rim drawn afterwards covers
        // their ends.
        c.DrawLine(6, 28, 74, 28, facet);
        c.DrawLine(28, 28, 40, 72, facet);
        c.DrawLine(52, 28, 40, 72, facet);
        c.DrawLine(22, 10, 28, 28, facet);
        c.DrawLine(58, 10, 52, 28, facet);
        using var rim = Shapes.Stroke(s_gem.Lip, 3);
        c.DrawPath(path, rim);
    }

    private static void Orb(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        // For a 64 pixel sprite the centre is (32, 31) and the radius 27. The shadow circle then
        // ends at y = 61, leaving 3 pixels for its blur.
        float cx = r.MidX, cy = r.MidY - 1, radius = r.Width / 2 - 5;
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) }) c.DrawCircle(cx, cy + 3, radius, shadow);
        // Lower and one pixel larger in radius than the face, so it shows mainly as a crescent
        // below: its bottom is at 59.5 and the face's at 57.
        using (var lip = Shapes.Fill(tone.Lip)) c.DrawCircle(cx, cy + 1.5f, radius, lip);
        // The gradient's centre lies up and to the left of the orb's, which makes the light seem
        // to come from there. The far edge of the face lies beyond the gradient's radius, and
        // Clamp keeps it at the dark tone.
        using (var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx - radius * 0.3f, cy - radius * 0.35f), radius * 1.3f, [tone.Light, tone.Base, tone.Dark], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawCircle(cx, cy, radius - 1, face);
        // The gradient spans the same box as the oval below, so the highlight has faded out by the
        // oval's lower edge.
        using var gloss = Shapes.Vertical(new SKRect(cx - radius * 0.6f, cy - radius * 0.85f, cx + radius * 0.6f, cy - radius * 0.1f), new SKColor(255, 255, 255, 200), new SKColor(255, 255, 255, 0));
        c.DrawOval(new SKRect(cx - radius * 0.6f, cy - radius * 0.85f, cx + radius * 0.6f, cy - radius * 0.1f), gloss);
    }

    private static void Spark(SKCanvas c, SKRect r)
    {
        // The glow reaches zero at half the width, so filling the whole rect leaves no visible
        // square.
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2, [new SKColor(255, 255, 255, 150), SKColors.Transparent], SKShaderTileMode.Clamp),
        }) c.DrawRect(r, glow);
        using var path = new SKPath();
        float cx = r.MidX, cy = r.MidY, l = r.Width / 2 - 3, w = 6;
        path.MoveTo(cx, cy - l);
        // Control points only 2.4 pixels from the centre pull the sides inwards into a four
        // pointed star. Each side passes about 8.5 pixels across and down from the centre at its
        // middle, where a straight edge would pass 14.5.
        path.QuadTo(cx + w * 0.4f, cy - w * 0.4f, cx + l, cy);
        path.QuadTo(cx + w * 0.4f, cy + w * 0.4f, cx, cy + l);
        path.QuadTo(cx - w * 0.4f, cy + w * 0.4f, cx - l, cy);
        path.QuadTo(cx - w * 0.4f, cy - w * 0.4f, cx, cy - l);
        path.Close();
        using var face = Shapes.Fill(SKColors.White);
        c.DrawPath(path, face);
    }

    private static void Finger(SKCanvas c, SKRect r)
    {
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2, [new SKColor(255, 255, 255, 160), new SKColor(255, 255, 255, 60), SKColors.Transparent], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawRect(r, glow);
        // The 6 pixel stroke covers radii 21 to 27, leaving a gap around the dot of radius 10
        // where the glow shows.
        using (var ring = Shapes.Stroke(SKColors.White, 6)) c.DrawCircle(r.MidX, r.MidY, 24, ring);
        using var dot = Shapes.Fill(SKColors.White);
        c.DrawCircle(r.MidX, r.MidY, 10, dot);
    }

    private static void GlassCard(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 3);
        using (var face = Shapes.Vertical(body, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 40))) c.DrawRoundRect(body, 30, 30, face);
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 170), 3);
        // Moving in by half the stroke's width puts the rim's outer edge on the card's edge, and
        // taking the same 1.5 off the radius keeps the corners concentric.
        c.DrawRoundRect(Shapes.Inset(body, 1.5f), 28.5f, 28.5f, rim);
    }

    private static void Ground(SKCanvas c, SKRect r)
    {
        var soil = new SKRect(2, 18, r.Right - 2, r.Bottom - 2);
        using (var dirt = Shapes.Vertical(soil, new SKColor(0xB0, 0x74, 0x3C), new SKColor(0x7E, 0x4A, 0x20))) c.DrawRoundRect(soil, 14, 14, dirt);
        using (var pebbles = Shapes.Fill(new SKColor(0x6A, 0x3C, 0x18, 0x90)))
            foreach (var (x, y, rad) in new[] { (26f, 44f, 4f), (60f, 52f, 3f), (92f, 42f, 4.5f), (110f, 54f, 3f), (44f, 56f, 2.5f) }) c.DrawCircle(x, y, rad, pebbles);
        // Overlaps the soil from y = 18 to 30, so the turf hides the seam and must be painted
        // after the dirt.
        var grass = new SKRect(2, 8, r.Right - 2, 30);
        using (var turf = Shapes.Vertical(grass, Palette.Green.Light, Palette.Green.Dark)) c.DrawRoundRect(grass, 11, 11, turf);
        using var tufts = Shapes.Fill(Palette.Green.Light);
        // Tufts are 18 wide and 16 apart, so neighbours overlap by 2. At a width of 128 the loop
        // draws seven, from x = 10 to 106, as 122 fails the test.
        for (var x = 10f; x < r.Right - 6; x += 16) c.DrawOval(new SKRect(x - 9, 4, x + 9, 16), tufts);
        using var shine = Shapes.Stroke(new SKColor(255, 255, 255, 110), 2);
        c.DrawLine(12, 12, r.Right - 12, 12, shine);
    }

    private static void Cloud(SKCanvas c, SKRect r)
    {
        // The same silhouette is painted twice, tinted and 6 pixels lower first, then white on
        // top, which leaves a shaded underside.
        using (var shade = Shapes.Fill(new SKColor(0xD6, 0xEE, 0xFA))) Puffs(c, 6, shade);
        using var face = Shapes.Fill(SKColors.White);
        Puffs(c, 0, face);
    }

    /// <summary>
    /// Joins a bar and three circles into one shape. The paint should be opaque, since a
    /// translucent one would show the overlaps. With dy = 6 the bar ends at 118, inside the 128
    /// pixel height.
    /// </summary>
    private static void Puffs(SKCanvas c, float dy, SKPaint paint)
    {
        c.DrawRoundRect(new SKRect(24, 64 + dy, 232, 112 + dy), 24, 24, paint);
        c.DrawCircle(82, 64 + dy, 40, paint);
        c.DrawCircle(142, 52 + dy, 48, paint);
        c.DrawCircle(196, 74 + dy, 32, paint);
    }
}
