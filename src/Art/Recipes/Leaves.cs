/*
 * Draws the tree's foliage onto a canvas the caller supplies, in the colours of the shared Tone.
 * Leaf is the basic shape, and PropLeaf places two of them over a stalk. Cluster works on its own:
 * it first collects a list of circles from a seeded random source, then goes over that list once
 * per layer, from shadow to veins.
 */
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>Leaves for the tree: single leaves with a vein, and round leafy clusters built from overlapping puffs.</summary>
public static class Leaves
{
    public static readonly Palette.Tone Tone = new(new(0xA6, 0xEB, 0x6A), new(0x5C, 0xC8, 0x3A), new(0x36, 0x9A, 0x24), new(0x22, 0x6E, 0x16));

    /// <summary>A leaf from (x, y) pointing at <paramref name="degrees"/> (0 right, canvas angles), <paramref name="length"/> long.</summary>
    public static void Leaf(SKCanvas c, float x, float y, float length, float degrees, float fat)
    {
        // The leaf is drawn along its own x axis and the canvas is moved and turned to suit. The
        // gradient turns with it, so the light side faces up at -20 degrees and down at -160.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(degrees);
        // This is how far the control points stand off, not the half-width: such a curve reaches
        // three quarters of it. A length of 100 with fat 1 gives 30, and a leaf about 22.5 px to
        // each side.
        var half = length * 0.3f * fat;
        using var path = new SKPath();
        path.MoveTo(0, 0);
        path.CubicTo(length * 0.3f, -half, length * 0.75f, -half, length, 0);
        path.CubicTo(length * 0.75f, half, length * 0.3f, half, 0, 0);
        path.Close();
        using (var face = Shapes.Vertical(new SKRect(0, -half, length, half), Tone.Light, Tone.Dark)) c.DrawPath(path, face);
        using (var rim = Shapes.Stroke(Tone.Lip, 2)) c.DrawPath(path, rim);
        using (var vein = Shapes.Stroke(new SKColor(0xE8, 0xFF, 0xC8, 190), 2)) c.DrawLine(length * 0.1f, 0, length * 0.85f, 0, vein);
        c.Restore();
    }

    /// <summary>The leaf a prop hangs from: a small pair of leaves over a stalk that points down.</summary>
    public static void PropLeaf(SKCanvas c, SKRect r)
    {
        // Drawn first so that the leaves, which start 4 px lower, cover its top end.
        using (var stalk = Shapes.Stroke(Tone.Lip, 4)) c.DrawLine(r.MidX, r.MidY - 2, r.MidX, r.Bottom - 2, stalk);
        Leaf(c, r.MidX, r.MidY + 2, r.Width * 0.48f, -160, 1.1f);
        Leaf(c, r.MidX, r.MidY + 2, r.Width * 0.48f, -20, 1.1f);
    }

    /// <summary>A round crown of leaves filling <paramref name="area"/>: dark puffs behind, light puffs in front, a glint on top.</summary>
    public static void Cluster(SKCanvas c, SKRect area, int puffs, int seed)
    {
        // The seed fixes the crown's shape. Three numbers are drawn per puff in a set order, so an
        // added or moved draw changes the puffs that follow.
        var random = new Random(seed);
        var spots = new List<(float X, float Y, float R)>();
        float cx = area.MidX, cy = area.MidY, rx = area.Width / 2, ry = area.Height / 2;
        for (var i = 0; i < puffs; i++)
        {
            // Angles are evenly spread with up to 0.4 radians of jitter. Distance and radius can
            // add up to nearly 0.64 + 0.52 = 1.16 of the half-width in a square area, so the
            // caller should leave a margin around it.
            var a = i * MathF.PI * 2 / puffs + (float)random.NextDouble() * 0.4f;
            var d = 0.52f + (float)random.NextDouble() * 0.12f;
            var radius = MathF.Min(rx, ry) * (0.42f + (float)random.NextDouble() * 0.1f);
            spots.Add((cx + MathF.Cos(a) * rx * d, cy + MathF.Sin(a) * ry * d * 0.9f, radius));
        }
        // Fills the hole in the middle of the ring. It is also the one spot left when puffs is 0.
        spots.Add((cx, cy, MathF.Min(rx, ry) * 0.62f));
        using (var shade = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
            foreach (var (x, y, rad) in spots) c.DrawCircle(x, y + 8, rad, shade);
        // All outlines go down before any face, so the faces cover them inside the crown and a
        // dark edge is left around the whole.
        using (var back = Shapes.Fill(Tone.Lip))
            foreach (var (x, y, rad) in spots) c.DrawCircle(x, y + 3, rad + 2, back);
        // Lower puffs are painted later and overlap those above. The sort leaves the list itself
        // alone, and the index tests below rely on its original order.
        foreach (var (x, y, rad) in spots.OrderBy(s => s.Y))
        {
            using var face = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(x - rad * 0.3f, y - rad * 0.4f), rad * 1.4f, [Tone.Light, Tone.Base, Tone.Dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(x, y, rad, face);
        }
        using var glint = Shapes.Fill(new SKColor(255, 255, 255, 70));
        // With 8 puffs there are 9 spots: glints fall on 0, 3 and 6, veins on 1, 3, 5 and 7, and
        // the centre, at 8, gets neither.
        foreach (var (x, y, rad) in spots.Where((_, i) => i % 3 == 0)) c.DrawOval(new SKRect(x - rad * 0.45f, y - rad * 0.7f, x + rad * 0.1f, y - rad * 0.35f), glint);
        using var vein = Shapes.Stroke(new SKColor(0x2A, 0x7A, 0x1A, 120), 2.5f);
        foreach (var (x, y, rad) in spots.Where((_, i) => i % 2 == 1))
        {
            c.DrawArc(new SKRect(x - rad * 0.5f, y - rad * 0.2f, x + rad * 0.5f, y + rad * 0.6f), 200, 140, false, vein);
        }
    }
}
