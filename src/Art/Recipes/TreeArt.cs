/*
 * Lists the tree's sprites and paints each from curves, strokes and leaf helpers. Recipe gives
 * fixed parts their own painter and adds one bough per entry of Boughs, with Bough drawing both
 * sides of the tree by mirroring. The painters keep no state between calls and work from back to
 * front, so the order of their draw calls decides what covers what. Many coordinates are plain
 * pixels that fit only the sizes and borders given in Recipe, so these must change together.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The money tree: a sapling, a trunk that stretches (9-sliced between its roots and its tip),
/// five boughs with leafy crowns that fit their slots, the crown over the top, the glowing
/// growth bud and the little leaf props hang from. World sprites at 100 pixels a unit, with mipmaps.
/// </summary>
public static class TreeArt
{
    public const string AtlasName = "Tree";

    /// <summary>Painted width and height (pixels) of each bough, by slot; the height is its slot's.</summary>
    public static readonly IReadOnlyList<(int Width, int Height, bool Left)> Boughs =
        [(320, 300, false), (300, 300, true), (360, 500, false), (320, 400, true), (300, 300, false)];

    public static AtlasRecipe Recipe()
    {
        var sprites = new List<SpriteRecipe>
        {
            new("trunk", 140, 420, Trunk) { PivotY = 0, Border = (0, 110, 0, 90), Revision = 2 },
            new("sapling", 260, 300, Sapling) { PivotY = 0 },
            new("crown", 320, 290, Crown),
            new("tree_top", 120, 120, Bud),
            new("prop_leaf", 72, 50, Leaves.PropLeaf),
        };
        // Slots count from 1 while the list counts from 0, so the first entry becomes "branch_1".
        // The values are copied to locals because the callback would otherwise share the loop's
        // `i` and see its final value.
        for (var i = 0; i < Boughs.Count; i++)
        {
            var (w, h, left) = Boughs[i];
            var slot = i + 1;
            // The pivot lies on the side where the limb meets the trunk: the right edge for a left
            // bough, as Bough mirrors it, and the left edge for the others.
            sprites.Add(new SpriteRecipe($"branch_{slot}", w, h, (c, r) => Bough(c, r, slot, left)) { PivotX = left ? 1 : 0, PivotY = 0 });
        }
        return new AtlasRecipe(AtlasName, sprites) { Mipmaps = true };
    }

    private static readonly SKColor s_barkLight = new(0xB7, 0x7A, 0x45);
    private static readonly SKColor s_bark = new(0x8E, 0x55, 0x2A);
    private static readonly SKColor s_barkDark = new(0x5E, 0x35, 0x17);

    /// <summary>
    /// Shades across the width from light to dark. Only the left and right of `r` matter, so a
    /// caller may pass a rectangle of any height. The caller disposes the paint.
    /// </summary>
    private static SKPaint Bark(SKRect r) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [s_barkLight, s_bark, s_barkDark], [0f, 0.45f, 1f], SKShaderTileMode.Clamp),
    };

    private static void Trunk(SKCanvas c, SKRect r)
    {
        // Canvas y runs down: the tip is at the top 90 pixels, the roots in the bottom 110.
        using var body = new SKPath();
        body.MoveTo(46, 0);
        body.CubicTo(48, 40, 26, 70, 26, 90);
        // The sides stay vertical between y 90 and 310, the part outside the 90 and 110 borders,
        // so stretching it lengthens the trunk without bending its outline.
        body.LineTo(26, r.Bottom - 110);
        body.CubicTo(24, r.Bottom - 50, 8, r.Bottom - 22, 0, r.Bottom - 4);
        body.LineTo(r.Right, r.Bottom - 4);
        body.CubicTo(r.Right - 8, r.Bottom - 22, r.Right - 24, r.Bottom - 50, r.Right - 26, r.Bottom - 110);
        body.LineTo(r.Right - 26, 90);
        body.CubicTo(r.Right - 26, 70, r.Right - 48, 40, r.Right - 46, 0);
        body.Close();
        using (var fill = Bark(r)) c.DrawPath(body, fill);
        c.Save();
        // Keeps the grooves, highlight and knot inside the trunk. The clip must end before the
        // rim, since half of that stroke lies outside the body, and before the grass, which
        // spreads past it.
        c.ClipPath(body, antialias: true);
        using (var groove = Shapes.Stroke(s_barkDark.WithAlpha(120), 4))
        {
            foreach (var x in new[] { 48f, 70f, 94f })
            {
                // From y 100 to 300 on the 420-pixel sprite, so the grooves stay within the
                // stretching middle and out of the tip and roots.
                c.DrawLine(x, 100, x + 2, r.Bottom - 120, groove);
            }
        }
        using (var light = Shapes.Stroke(new SKColor(255, 226, 180, 70), 5)) c.DrawLine(38, 96, 38, r.Bottom - 116, light);
        using (var knot = Shapes.Stroke(s_barkDark.WithAlpha(150), 4)) c.DrawOval(new SKRect(58, 200, 80, 230), knot);
        c.Restore();
        using var rim = Shapes.Stroke(s_barkDark, 3);
        c.DrawPath(body, rim);
        // Grass tufts hide where the roots meet the ground.
        using var grass = Shapes.Fill(Palette.Green.Base);
        // Tufts are 24 pixels wide and 22 apart, so neighbours overlap by 2 and leave no gap. At
        // width 140 the centres run 4, 26, 48 and on to 136.
        for (var x = 4f; x < r.Right; x += 22) c.DrawOval(new SKRect(x - 12, r.Bottom - 14, x + 12, r.Bottom), grass);
    }

    private static void Sapling(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, ground = r.Bottom - 26;
        using (var soil = Shapes.Vertical(new SKRect(cx - 100, ground - 20, cx + 100, r.Bottom), new SKColor(0xA8, 0x6C, 0x38), new SKColor(0x6E, 0x40, 0x1C)))
            c.DrawOval(new SKRect(cx - 100, ground - 22, cx + 100, r.Bottom - 2), soil);
        // Turf goes over the soil but stops higher, leaving a band of soil below it. The stem is
        // drawn later and starts 6 pixels above `ground`, inside the turf.
        using (var turf = Shapes.Fill(Palette.Green.Base)) c.DrawOval(new SKRect(cx - 96, ground - 26, cx + 96, ground + 4), turf);
        using (var stem = new SKPath())
        {
            stem.MoveTo(cx - 9, ground - 6);
            // Up the left edge, across the tip and down the right. The stem narrows from 18 pixels
            // at the base to about 10 at the top.
            stem.CubicTo(cx - 14, ground - 90, cx + 14, ground - 150, cx + 2, 70);
            stem.LineTo(cx + 12, 72);
            stem.CubicTo(cx + 24, ground - 150, cx, ground - 90, cx + 9, ground - 6);
            stem.Close();
            // A height of 1 will do, because Bark shades only from left to right.
            using var wood = Bark(new SKRect(cx - 14, 0, cx + 14, 1));
            c.DrawPath(stem, wood);
        }
        Leaves.Leaf(c, cx + 4, 150, 62, -38, 1.0f);
        Leaves.Leaf(c, cx + 2, 120, 66, 208, 1.0f);
        Leaves.Leaf(c, cx + 8, 76, 70, -70, 1.1f);
        Leaves.Leaf(c, cx + 4, 84, 58, 244, 1.0f);
        // A first coin already hangs from the little plant, on a stalk from the lowest leaf.
        using (var stalk = Shapes.Stroke(Palette.Green.Dark, 3.5f))
        using (var hang = new SKPath())
        {
            hang.MoveTo(cx + 30, 138);
            hang.QuadTo(cx + 58, 126, cx + 59, 148);
            c.DrawPath(hang, stalk);
        }
        // The stalk ends at cx + 59, the middle of this box (cx + 34 to cx + 84), so move both
        // together. Coin turns the 50-pixel width into a radius of 19.
        UiSkin.Coin(c, new SKRect(cx + 34, 146, cx + 84, 196));
    }

    private static void Crown(SKCanvas c, SKRect r) => Leaves.Cluster(c, r, 11, seed: 3);

    private static void Bud(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY;
        // The last stop is transparent at half the width, so the glow has faded out by the time it
        // reaches the sprite's edge.
        using (var glow = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r.Width / 2, [new SKColor(255, 244, 160, 230), new SKColor(255, 214, 80, 90), SKColors.Transparent], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawCircle(cx, cy, r.Width / 2, glow);
        using (var stem = Shapes.Stroke(Palette.Green.Dark, 6)) c.DrawLine(cx, cy + 26, cx, cy - 4, stem);
        // The angles -35 and 215 mirror each other about the vertical (180 + 35 = 215), giving a
        // matching pair from one point.
        Leaves.Leaf(c, cx, cy + 6, 34, -35, 1f);
        Leaves.Leaf(c, cx, cy + 6, 34, 215, 1f);
        using (var sparkle = Shapes.Fill(SKColors.White))
        {
            using var star = Shapes.Star(cx + 26, cy - 26, 9, 3.5f);
            c.DrawPath(star, sparkle);
        }
        using var rim = Shapes.Stroke(new SKColor(255, 255, 255, 200), 3);
        c.DrawCircle(cx, cy, 40, rim);
    }

    /// <summary>
    /// Painted as if growing to the right from x = 0; `left` only flips the canvas.
    /// </summary>
    private static void Bough(SKCanvas c, SKRect r, int slot, bool left)
    {
        c.Save();
        if (left)
        {
            // Together these map x to r.Right - x. In a 300-pixel bough the limb's base moves from
            // 0 to 300 and its tip from 174 to 126. Scaling before translating would put the
            // drawing off the canvas.
            c.Translate(r.Right, 0);
            c.Scale(-1, 1);
        }
        float w = r.Width, h = r.Height;
        // The limb: from the trunk's edge near the bottom, curving up and out into the leaves.
        using (var limb = new SKPath())
        {
            limb.MoveTo(0, h - 10);
            limb.CubicTo(w * 0.25f, h - 30, w * 0.42f, h * 0.62f, w * 0.58f, h * 0.5f);
            limb.LineTo(w * 0.6f, h * 0.56f);
            // The lower edge returns to h + 10 and the upper one began at h - 10, so the limb is
            // 20 pixels thick at the trunk, centred on the sprite's bottom edge.
            limb.CubicTo(w * 0.42f, h * 0.72f, w * 0.22f, h - 4, 0, h + 10);
            limb.Close();
            // A top-to-bottom gradient looks the same after mirroring, so left and right boughs
            // are lit alike.
            using var wood = Shapes.Vertical(new SKRect(0, h * 0.5f, w, h), s_barkLight, s_barkDark);
            c.DrawPath(limb, wood);
            using var edge = Shapes.Stroke(s_barkDark, 2.5f);
            c.DrawPath(limb, edge);
        }
        // This area contains the limb's tip at 0.58w, 0.5h, and the cluster is drawn after the
        // limb, so the leaves go over the tip.
        var leaves = new SKRect(w * 0.12f, h * 0.08f, w * 0.98f, h * 0.78f);
        // Both numbers follow the slot: slots 1 to 5 pass 8 to 12 and seeds 17 to 85, so no two
        // boughs get the same arguments.
        Leaves.Cluster(c, leaves, 7 + slot, seed: slot * 17);
        c.Restore();
    }
}
