/*
 * Draws coins, notes, bags, bars and containers in fixed coordinates on a 100 × 100 canvas, which
 * PropArt scales to the sprite's size. The public methods are the pictures; Note, Bag and Bar are
 * private bodies reused with other places, angles or tones, and the shading comes from PropPaint.
 * PropArt.Kinds pairs each picture with a hand-written outline on the same canvas, so a shape that
 * moves or grows here needs its outline there looked at too.
 */
using Coingrove.Art.Painting;
using SkiaSharp;
using static Coingrove.Art.Recipes.PropPaint;

namespace Coingrove.Art.Recipes;

/// <summary>Money props: coins, notes, bags and bars, on a 100 × 100 canvas.</summary>
internal static class PropMoney
{
    public static void GoldCoin(SKCanvas c) => Coin(c, 50, 50, 38, Palette.Gold);

    /// <summary>
    /// The mark replaces the default dollar sign. Coin passes half its radius as s, 18 here, which
    /// gives the star sizes of 19.8 and 9, inside the face of radius 28.
    /// </summary>
    public static void SilverCoin(SKCanvas c) => Coin(c, 50, 50, 36, Silver, (cv, x, y, s) =>
    {
        using var star = Shapes.Star(x, y, s * 1.1f, s * 0.5f);
        using var p = Shapes.Fill(Silver.Lip);
        cv.DrawPath(star, p);
    });

    /// <summary>
    /// The same rectangle and angle are repeated in PropArt's outline for the note, so change both
    /// together.
    /// </summary>
    public static void Bill(SKCanvas c) => Note(c, 6, 26, 94, 74, -6);

    private static void Note(SKCanvas c, float l, float t, float r, float b, float degrees)
    {
        c.Save();
        // Turns about the canvas centre, not the note's own, so a note placed off centre also
        // moves. The wallet's note is centred at (52, 31), and at -12° that point lands near (48,
        // 31).
        c.RotateDegrees(degrees, 50, 50);
        using var body = RoundRect(l, t, r, b, 6);
        Body(c, body, Money);
        using (var frame = Shapes.Stroke(new SKColor(255, 255, 255, 150), 2)) c.DrawRoundRect(new SKRect(l + 6, t + 6, r - 6, b - 6), 3, 3, frame);
        float mx = (l + r) / 2, my = (t + b) / 2;
        // Seal and dollar sign scale with the note's height: 48 high gives a seal radius of 14.4
        // and a sign of 11.5.
        using (var seal = Shapes.Fill(new SKColor(0xE4, 0xFA, 0xC8))) c.DrawCircle(mx, my, (b - t) * 0.3f, seal);
        UiSkin.DollarSign(c, mx, my, (b - t) * 0.24f, Money.Lip);
        c.Restore();
    }

    public static void BillStack(SKCanvas c)
    {
        // Each later note sits 9 higher and covers the one before. The last spans y 22 to 62, and
        // the lower two show as edges down to 71 and 80.
        for (var i = 0; i < 3; i++) Note(c, 8, 40 - i * 9, 92, 80 - i * 9, 0);
        using var band = Shapes.Fill(Palette.Gold.Base);
        // Reaches from just above the top note to its lower edge at 62, so the band must move if
        // the count or step of the notes changes.
        c.DrawRect(new SKRect(42, 20, 58, 62), band);
        using var edge = Shapes.Stroke(Palette.Gold.Lip, 2);
        c.DrawRect(new SKRect(42, 20, 58, 62), edge);
    }

    public static void BillRoll(SKCanvas c)
    {
        // Radius 21 is half of the height of 42, giving round ends. The swirl oval below has the
        // same height and left edge, which turns that end into the visible face of the roll.
        using var roll = RoundRect(10, 30, 90, 72, 21);
        Body(c, roll, Money);
        using (var swirl = Shapes.Stroke(Money.Lip, 2.5f)) c.DrawOval(new SKRect(10, 30, 34, 72), swirl);
        using (var inner = Shapes.Stroke(Money.Dark, 2)) c.DrawOval(new SKRect(16, 40, 28, 62), inner);
        using var band = Shapes.Fill(Palette.Red.Base);
        c.DrawRect(new SKRect(54, 30, 66, 72), band);
        Shine(c, 36, 34, 40, 8);
    }

    public static void MoneyBag(SKCanvas c) => Bag(c, Leather, Palette.Gold.Light);

    public static void GoldBag(SKCanvas c) => Bag(c, Palette.Gold, Palette.Green.Dark);

    private static void Bag(SKCanvas c, Palette.Tone tone, SKColor mark)
    {
        using var bag = new SKPath();
        bag.MoveTo(38, 28);
        // The two curves mirror each other about x = 50: each pair of x values adds up to 100,
        // such as 10 and 90.
        bag.CubicTo(10, 44, 8, 92, 50, 92);
        bag.CubicTo(92, 92, 90, 44, 62, 28);
        bag.Close();
        Body(c, bag, tone);
        using var neck = new SKPath();
        neck.MoveTo(36, 12);
        neck.LineTo(50, 22);
        neck.LineTo(64, 12);
        neck.LineTo(62, 30);
        neck.LineTo(38, 30);
        neck.Close();
        Body(c, neck, tone, 2.5f);
        // The neck overlaps the bag from y 28 to 30, and this 5 wide line at 29 covers 26.5 to
        // 31.5, hiding the joint.
        using (var tie = Shapes.Stroke(Palette.Red.Base, 5)) c.DrawLine(36, 29, 64, 29, tie);
        UiSkin.DollarSign(c, 50, 62, 15, mark);
        Shine(c, 24, 44, 14, 22, 110);
    }

    public static void GoldBar(SKCanvas c) => Bar(c, 0, 0);

    private static void Bar(SKCanvas c, float dx, float dy)
    {
        using var side = Poly((8 + dx, 74 + dy), (92 + dx, 74 + dy), (78 + dx, 44 + dy), (22 + dx, 44 + dy));
        Body(c, side, Palette.Gold);
        // Shares the edge from (22, 44) to (78, 44) with the front face, so the two meet without a
        // gap.
        using var top = Poly((22 + dx, 44 + dy), (78 + dx, 44 + dy), (70 + dx, 34 + dy), (30 + dx, 34 + dy));
        using (var face = Shapes.Fill(Palette.Gold.Light)) c.DrawPath(top, face);
        using (var rim = Shapes.Stroke(Palette.Gold.Lip, 2.5f)) c.DrawPath(top, rim);
        using var stamp = Shapes.Stroke(Palette.Gold.Dark, 2);
        c.DrawRoundRect(new SKRect(36 + dx, 52 + dy, 64 + dx, 66 + dy), 3, 3, stamp);
        Shine(c, 26 + dx, 47 + dy, 24, 5, 170);
    }

    public static void GoldBarStack(SKCanvas c)
    {
        c.Save();
        // Side by side at full size the lower bars would span x -18 to 118. Scaling by 0.62 about
        // x = 50 brings that to about 8 to 92.
        c.Scale(0.62f, 0.62f, 50, 90);
        Bar(c, -26, 0);
        Bar(c, 26, 0);
        // Drawn last, because its foot at y 74 - 34 = 40 rests on the lower bars' top faces, which
        // span 34 to 44.
        Bar(c, 0, -34);
        c.Restore();
    }

    public static void CoinStack(SKCanvas c)
    {
        for (var i = 0; i < 4; i++)
        {
            // Coins are laid from the bottom up, at 80, 69, 58 and 47. The bright top and dollar
            // sign below are fixed to that last 47 and must follow a change of count or step.
            var y = 80 - i * 11;
            using var disc = new SKPath();
            disc.AddOval(new SKRect(18, y - 12, 82, y + 12));
            Body(c, disc, Palette.Gold, 2.5f);
        }
        using (var top = Shapes.Fill(Palette.Gold.Light)) c.DrawOval(new SKRect(22, 37, 78, 57), top);
        UiSkin.DollarSign(c, 50, 47, 8, Palette.Gold.Lip);
    }

    public static void Card(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-10, 50, 50);
        using var card = RoundRect(10, 24, 90, 76, 7);
        Body(c, card, Palette.Blue);
        using (var stripe = Shapes.Fill(Palette.Blue.Lip)) c.DrawRect(new SKRect(10, 34, 90, 44), stripe);
        using (var chip = Shapes.Vertical(new SKRect(20, 50, 36, 62), Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRoundRect(new SKRect(20, 50, 36, 62), 2, 2, chip);
        using var dots = Shapes.Fill(new SKColor(255, 255, 255, 200));
        for (var i = 0; i < 4; i++) c.DrawCircle(48 + i * 9, 66, 2.2f, dots);
        c.Restore();
    }

    public static void Wallet(SKCanvas c)
    {
        // Painted first so that the wallet's body, starting at y 34, hides its lower part and the
        // note appears tucked in.
        Note(c, 22, 16, 82, 46, -12);
        using var body = RoundRect(12, 34, 88, 84, 9);
        Body(c, body, Leather);
        using var flap = RoundRect(52, 48, 92, 70, 6);
        Body(c, flap, Leather, 2.5f);
        using (var snap = Shapes.Fill(Palette.Gold.Base)) c.DrawCircle(80, 59, 4.5f, snap);
        using var stitch = new SKPaint { IsAntialias = true, Color = Leather.Light, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, PathEffect = SKPathEffect.CreateDash([4, 3], 0) };
        c.DrawRoundRect(new SKRect(17, 39, 83, 79), 6, 6, stitch);
    }

    public static void Purse(SKCanvas c)
    {
        using var body = new SKPath();
        body.MoveTo(14, 46);
        // The control points lie at y 90, but the curve itself only sinks to 79.
        body.CubicTo(12, 90, 88, 90, 86, 46);
        body.Close();
        Body(c, body, Palette.Red);
        using (var clasp = Shapes.Stroke(Palette.Gold.Dark, 5)) c.DrawLine(16, 46, 84, 46, clasp);
        using var balls = Shapes.Fill(Palette.Gold.Base);
        c.DrawCircle(44, 40, 5, balls);
        c.DrawCircle(56, 40, 5, balls);
        // Coming after the clasp balls, the coin overlaps the right one. Its disc ends at y 42,
        // just above the clasp.
        Coin(c, 66, 30, 12, Palette.Gold);
        Shine(c, 24, 52, 12, 16, 110);
    }

    public static void Safe(SKCanvas c)
    {
        using var body = RoundRect(14, 16, 86, 88, 8);
        Body(c, body, Palette.Grey);
        using (var door = Shapes.Stroke(Palette.Grey.Lip, 3)) c.DrawRoundRect(new SKRect(22, 24, 78, 80), 5, 5, door);
        using (var dial = Shapes.Vertical(new SKRect(36, 36, 64, 64), Silver.Light, Silver.Dark)) c.DrawCircle(50, 50, 14, dial);
        using (var tick = Shapes.Stroke(Palette.Grey.Lip, 2.5f))
        {
            c.DrawCircle(50, 50, 14, tick);
            c.DrawLine(50, 50, 58, 42, tick);
        }
        using var handle = Shapes.Fill(Palette.Gold.Base);
        c.DrawRoundRect(new SKRect(70, 44, 76, 58), 2, 2, handle);
    }
}
