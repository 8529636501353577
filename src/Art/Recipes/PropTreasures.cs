/*
 * Paints treasure icons as stacks of vector shapes, each method drawing one picture straight onto
 * the canvas it is given. The methods don't call one another: they share only the read-only tones
 * below and helpers imported from PropPaint, such as Gem, Body and Coin. Coordinates are fixed
 * numbers in a 100 by 100 square, so a caller wanting another size or place has to set the canvas
 * matrix first. Later calls paint over earlier ones, which makes the order of statements in a
 * method its stacking order, back to front.
 */
using Coingrove.Art.Painting;
using SkiaSharp;
using static Coingrove.Art.Recipes.PropPaint;

namespace Coingrove.Art.Recipes;

/// <summary>Treasure props: gems, jewellery, trophies and lucky things, on a 100 × 100 canvas.</summary>
internal static class PropTreasures
{
    /// <summary>
    /// The four colours of a tone run from palest to darkest, an order the two tones below keep as
    /// well.
    /// </summary>
    private static readonly Palette.Tone s_emerald = new(new(0xA0, 0xFF, 0xC4), new(0x2C, 0xD8, 0x7A), new(0x10, 0x9A, 0x50), new(0x0A, 0x68, 0x36));
    private static readonly Palette.Tone s_diamond = new(new(0xFF, 0xFF, 0xFF), new(0xD8, 0xF4, 0xFF), new(0x9C, 0xD6, 0xF4), new(0x5E, 0xA2, 0xCC));
    private static readonly Palette.Tone s_pearl = new(new(0xFF, 0xFF, 0xFF), new(0xF4, 0xEE, 0xFA), new(0xD6, 0xCC, 0xE8), new(0xA8, 0x9C, 0xC0));

    public static void Ruby(SKCanvas c) => Gem(c, [(12, 38), (30, 16), (70, 16), (88, 38), (50, 90)], 3, Palette.Red);

    /// <summary>
    /// The first eight points trace a rectangle with cut corners; the ninth, (50, 50), lies at the
    /// centre of that octagon rather than on its edge.
    /// </summary>
    public static void Emerald(SKCanvas c) => Gem(c, [(14, 34), (30, 14), (70, 14), (86, 34), (86, 66), (70, 86), (30, 86), (14, 66), (50, 50)], 3, s_emerald);

    public static void Sapphire(SKCanvas c) => Gem(c, [(10, 44), (26, 22), (50, 14), (74, 22), (90, 44), (50, 90)], 4, Palette.Blue);

    public static void Diamond(SKCanvas c) => Gem(c, [(8, 36), (26, 14), (50, 10), (74, 14), (92, 36), (50, 92)], 4, s_diamond);

    public static void Amethyst(SKCanvas c) => Gem(c, [(30, 30), (50, 6), (70, 30), (72, 80), (50, 94), (28, 80), (50, 60)], 2, Palette.Purple);

    public static void Nugget(SKCanvas c)
    {
        using var lump = new SKPath();
        lump.MoveTo(14, 62);
        lump.CubicTo(8, 40, 30, 22, 46, 28);
        lump.CubicTo(58, 14, 86, 24, 86, 46);
        lump.CubicTo(94, 64, 78, 84, 58, 80);
        // This last curve ends at (14, 62), where the outline began, so Close adds no visible
        // straight edge.
        lump.CubicTo(40, 90, 18, 82, 14, 62);
        lump.Close();
        Body(c, lump, Palette.Gold);
        // An alpha of 120 out of 255 lets a little over half of the gold show through, so the
        // dents read as shading. They have to follow Body, which would otherwise cover them.
        using var dents = Shapes.Fill(Palette.Gold.Dark.WithAlpha(120));
        c.DrawOval(new SKRect(36, 52, 50, 62), dents);
        c.DrawOval(new SKRect(60, 40, 70, 48), dents);
        Shine(c, 30, 32, 22, 10, 170);
        Sparkle(c, 74, 30, 6);
    }

    public static void Pearl(SKCanvas c)
    {
        using var shell = new SKPath();
        // Angles run clockwise from the right-hand side, so 180 plus a sweep of 180 traces the
        // upper half of the oval, from (8, 70) over (50, 44) to (92, 70). Close then adds the flat
        // lower edge at y = 70.
        shell.AddArc(new SKRect(8, 44, 92, 96), 180, 180);
        shell.Close();
        Body(c, shell, Pink);
        // x takes the values 20, 32, 44, 56, 68 and 80, giving six ridges that fan out from (50,
        // 92). The ball painted next hides the parts that run behind it.
        using (var ridges = Shapes.Stroke(Pink.Dark, 2))
            for (var x = 20f; x < 86; x += 12) c.DrawLine(50, 92, x, 56, ridges);
        using var ball = Circle(50, 42, 24);
        Shadowed(c, ball);
        // The gradient is centred at (42, 34), up and left of the ball's centre at (50, 42), which
        // makes the ball look lit from that side. The far edge of the ball lies about 35 from that
        // point, past the radius of 32, and Clamp holds the dark colour there.
        using (var face = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(42, 34), 32, [s_pearl.Light, s_pearl.Base, s_pearl.Dark], [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        }) c.DrawPath(ball, face);
        Shine(c, 36, 26, 14, 9, 220);
    }

    public static void Ring(SKCanvas c)
    {
        // Two strokes on one circle make an outlined band: the 7-wide gold covers the middle of
        // the 12-wide lip colour and leaves 2.5 of it on each side.
        using (var band = Shapes.Stroke(Palette.Gold.Lip, 12)) c.DrawCircle(50, 62, 26, band);
        using (var gold = Shapes.Stroke(Palette.Gold.Base, 7)) c.DrawCircle(50, 62, 26, gold);
        // The stone comes last because it sits over the top of the band, whose centre line passes
        // through (50, 36).
        Gem(c, [(34, 30), (42, 20), (58, 20), (66, 30), (50, 46)], 3, Palette.Red);
    }

    public static void Crown(SKCanvas c)
    {
        using var crown = Poly((12, 80), (8, 30), (30, 52), (50, 18), (70, 52), (92, 30), (88, 80));
        Body(c, crown, Palette.Gold);
        using (var band = Shapes.Fill(Palette.Gold.Dark)) c.DrawRect(new SKRect(12, 68, 88, 80), band);
        using var jewels = Shapes.Fill(Palette.Red.Base);
        foreach (var x in new[] { 30f, 50f, 70f }) c.DrawCircle(x, 74, 4, jewels);
        using var tips = Shapes.Fill(Palette.Blue.Light);
        // These three centres repeat the crown's peaks in the polygon above, so moving a peak
        // means moving its ball too.
        foreach (var (x, y) in new[] { (8f, 30f), (50f, 18f), (92f, 30f) }) c.DrawCircle(x, y, 5, tips);
    }

    public static void Trophy(SKCanvas c)
    {
        // The handles go first so that the cup covers their inner ends. The left arc runs from the
        // bottom through the left side to the top, and the right one from the top through the
        // right side to the bottom.
        using (var handles = Shapes.Stroke(Palette.Gold.Dark, 6))
        {
            c.DrawArc(new SKRect(8, 20, 36, 52), 90, 180, false, handles);
            c.DrawArc(new SKRect(64, 20, 92, 52), 270, 180, false, handles);
        }
        using var cup = new SKPath();
        cup.MoveTo(22, 14);
        cup.LineTo(78, 14);
        cup.CubicTo(78, 50, 64, 62, 50, 62);
        cup.CubicTo(36, 62, 22, 50, 22, 14);
        cup.Close();
        Body(c, cup, Palette.Gold);
        using var stand = Poly((44, 62), (56, 62), (60, 78), (40, 78));
        Body(c, stand, Palette.Gold, 2);
        using var foot = RoundRect(28, 78, 72, 90, 3);
        Body(c, foot, Leather, 2.5f);
        Sparkle(c, 50, 34, 9);
    }

    public static void Key(SKCanvas c)
    {
        c.Save();
        // The key is laid out flat along y = 50 and tilted as a whole, 35 degrees anticlockwise
        // about the centre. Restore at the end takes the tilt off again, or it would carry over to
        // whatever the caller draws next.
        c.RotateDegrees(-35, 50, 50);
        using (var shaft = Shapes.Stroke(Palette.Gold.Lip, 12)) c.DrawLine(38, 50, 92, 50, shaft);
        using (var gold = Shapes.Stroke(Palette.Gold.Base, 7)) c.DrawLine(38, 50, 92, 50, gold);
        using var teeth = Shapes.Fill(Palette.Gold.Base);
        c.DrawRect(new SKRect(74, 50, 80, 64), teeth);
        c.DrawRect(new SKRect(84, 50, 90, 60), teeth);
        // Painted after the shaft so the ring hides the shaft's left end at x = 38; the centre
        // line of the ring reaches x = 39.
        using (var bow = Shapes.Stroke(Palette.Gold.Lip, 13)) c.DrawCircle(24, 50, 15, bow);
        using (var bowFace = Shapes.Stroke(Palette.Gold.Light, 8)) c.DrawCircle(24, 50, 15, bowFace);
        c.Restore();
    }

    public static void Medal(SKCanvas c)
    {
        using var left = Poly((30, 4), (46, 4), (56, 46), (42, 50));
        Body(c, left, Palette.Blue, 2);
        using var right = Poly((54, 4), (70, 4), (58, 50), (44, 46));
        Body(c, right, Palette.Red, 2);
        // The coin spans y = 38 to 90 and so covers the lower ends of both ribbons, which stop
        // between 44 and 50. The callback builds its star from the position and size Coin passes
        // in, not from fixed numbers.
        Coin(c, 50, 64, 26, Palette.Gold, (cv, x, y, s) =>
        {
            using var star = Shapes.Star(x, y, s * 1.2f, s * 0.55f);
            using var p = Shapes.Fill(Palette.Gold.Lip);
            cv.DrawPath(star, p);
        });
    }

    public static void GoldenEgg(SKCanvas c)
    {
        using var egg = new SKPath();
        // The left half mirrors the right about x = 50, so 86 pairs with 14 and 78 with 22. A
        // change to one side needs its mirror on the other.
        egg.MoveTo(50, 8);
        egg.CubicTo(78, 8, 90, 56, 86, 68);
        egg.CubicTo(82, 88, 64, 94, 50, 94);
        egg.CubicTo(36, 94, 18, 88, 14, 68);
        egg.CubicTo(10, 56, 22, 8, 50, 8);
        egg.Close();
        Body(c, egg, Palette.Gold);
        Shine(c, 30, 20, 16, 26, 170);
        Sparkle(c, 70, 30, 6);
    }

    public static void GoldenApple(SKCanvas c)
    {
        using var apple = new SKPath();
        apple.MoveTo(50, 28);
        apple.CubicTo(70, 14, 94, 32, 88, 58);
        apple.CubicTo(82, 86, 62, 94, 50, 86);
        apple.CubicTo(38, 94, 18, 86, 12, 58);
        apple.CubicTo(6, 32, 30, 14, 50, 28);
        apple.Close();
        Body(c, apple, Palette.Gold);
        // The stem starts at (50, 28), the dip where the two halves of the apple meet.
        using (var stem = Shapes.Stroke(Leather.Dark, 5)) c.DrawLine(50, 28, 54, 10, stem);
        Leaves.Leaf(c, 54, 16, 24, -20, 1f);
        Shine(c, 24, 36, 14, 20, 160);
    }

    public static void PiggyBank(SKCanvas c)
    {
        using var body = new SKPath();
        body.AddOval(new SKRect(10, 28, 84, 84));
        Body(c, body, Pink);
        using var legs = Shapes.Fill(Pink.Dark);
        foreach (var x in new[] { 24f, 62f }) c.DrawRoundRect(new SKRect(x, 76, x + 12, 92), 4, 4, legs);
        using (var ear = Poly((26, 34), (34, 14), (44, 30)))
        using (var earFill = Shapes.Fill(Pink.Dark)) c.DrawPath(ear, earFill);
        using (var snout = Shapes.Vertical(new SKRect(76, 46, 96, 66), Pink.Base, Pink.Dark)) c.DrawOval(new SKRect(76, 46, 96, 66), snout);
        using (var nostrils = Shapes.Fill(Pink.Lip))
        {
            c.DrawCircle(83, 56, 2.2f, nostrils);
            c.DrawCircle(89, 56, 2.2f, nostrils);
        }
        using (var eye = Shapes.Fill(new SKColor(0x3A, 0x22, 0x18))) c.DrawCircle(66, 44, 3.5f, eye);
        // The slot is centred on x = 47, like the coin below. The coin's lower edge is at y = 31
        // and the slot's stroke begins at 32, so the coin hovers just above it.
        using (var slot = Shapes.Stroke(Pink.Lip, 4)) c.DrawLine(38, 34, 56, 34, slot);
        Coin(c, 47, 20, 11, Palette.Gold);
    }

    public static void Chest(SKCanvas c)
    {
        using var box = RoundRect(10, 46, 90, 88, 5);
        Body(c, box, Leather);
        using var lid = new SKPath();
        lid.MoveTo(10, 48);
        lid.CubicTo(10, 20, 90, 20, 90, 48);
        lid.Close();
        // The coins are painted between the box and the lid: they cover the top of the box, and
        // the lid then hides them down to y = 48, leaving a strip of gold to y = 56.
        using (var coins = Shapes.Fill(Palette.Gold.Base)) c.DrawOval(new SKRect(16, 36, 84, 56), coins);
        Body(c, lid, Leather);
        using var bands = Shapes.Fill(Palette.Gold.Dark);
        foreach (var x in new[] { 22f, 72f }) c.DrawRect(new SKRect(x, 28, x + 6, 88), bands);
        // The plate spans y = 44 to 62 and so straddles the lid's edge at 48, which is why it
        // follows both halves and the bands.
        using (var lockPlate = Shapes.Vertical(new SKRect(42, 44, 58, 62), Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRoundRect(new SKRect(42, 44, 58, 62), 3, 3, lockPlate);
        Sparkle(c, 80, 30, 6);
    }
}
