/*
 * Draws the wheel in separate layers, face, rim, pointer and hub, along with the pictures for its
 * slots, and lists them all as recipes in Sprites. The layers agree only through numbers: Face and
 * Rim both measure angles from the top, and the hole in the rim has to stay slightly smaller than
 * the face. Face draws coloured wedges alone, so the slot pictures are sprites to be placed on
 * top. Painters run when a recipe is invoked and keep no state. DrawDollar is the one helper open
 * to the rest of the assembly, and RewardPanelArt uses it as well.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Rewards;

/// <summary>
/// The spin wheel: a twelve-wedge face (wedge i centred 30 × i degrees clockwise from the top), a
/// gold rim with bulbs, the pointer, the hub, and the slot pictures (cash, gift card, coupon, prize
/// pieces, consoles).
/// </summary>
public static class SpinArt
{
    /// <summary>
    /// Six tones go round the twelve wedges twice, so wedges i and i + 6 share a colour and no
    /// neighbours do. The count matters: with eleven tones, wedge 11 would wrap round to the colour
    /// of wedge 0 beside it.
    /// </summary>
    private static readonly Palette.Tone[] s_wedges = [Palette.Red, Palette.Gold, Palette.Blue, Palette.Green, Palette.Purple, Palette.Orange];

    /// <summary>
    /// At one shared scale and centre, the face's radius of 318 runs 6 past the rim's hole of 312,
    /// so no gap shows between them. Changing either size, or the margins in Face and Rim, needs
    /// that overlap worked out again.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("rw_wheel", 640, 640, Face),
        new("rw_wheel_rim", 720, 720, Rim),
        new("rw_pointer", 130, 170, Pointer),
        new("rw_hub", 200, 200, Hub),
        new("rw_slot_pp", 128, 128, (c, r) => Bill(c, r, Palette.Blue)),
        new("rw_slot_amz", 128, 128, (c, r) => GiftCard(c, r, Palette.Orange)),
        new("rw_slot_coupon", 128, 128, Coupon),
        new("rw_slot_ppbig", 128, 128, (c, r) => Piece(c, r, Palette.Blue)),
        new("rw_slot_ambig", 128, 128, (c, r) => Piece(c, r, Palette.Orange)),
        new("rw_slot_ps5", 128, 128, Console),
        new("rw_slot_switch", 128, 128, Handheld),
    ];

    private static void Face(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 2;
        var oval = new SKRect(cx - radius, cy - radius, cx + radius, cy + radius);
        for (var i = 0; i < 12; i++)
        {
            var tone = s_wedges[i % s_wedges.Length];
            // Angle 0 is on the right and angles grow clockwise, so -90 is the top, and the extra
            // -15 centres the wedge on its angle. Wedge 0 covers -105 to -75, around the top;
            // wedge 3 covers -15 to 15, around the right-hand side.
            var start = -90 + 30 * i - 15;
            using var path = new SKPath();
            path.MoveTo(cx, cy);
            // With false the arc is joined to the centre point by a straight line, and Close draws
            // the other side of the wedge.
            path.ArcTo(oval, start, 30, false);
            path.Close();
            using var paint = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), radius, [tone.Dark, tone.Base, tone.Light], [0f, 0.6f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawPath(path, paint);
        }
        // The dividers have a loop of their own after the wedges, since a line drawn along with
        // its wedge would lose half its width to the next one.
        using var line = Shapes.Stroke(new SKColor(255, 248, 220, 230), 5);
        for (var i = 0; i < 12; i++)
        {
            // This is the wedge's starting angle again, turned into radians for MathF; the two
            // formulas must change together.
            var a = (-90 + 30 * i - 15) * MathF.PI / 180f;
            c.DrawLine(cx, cy, cx + radius * MathF.Cos(a), cy + radius * MathF.Sin(a), line);
        }
        // The highlight is centred halfway up the face and has a radius of 1.1 times the face's,
        // so it fades out before the bottom, which is 1.5 times that radius away.
        using var shine = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy - radius * 0.5f), radius * 1.1f,
                [new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0)], [0f, 1f], SKShaderTileMode.Clamp),
        };
        c.DrawCircle(cx, cy, radius, shine);
    }

    private static void Rim(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, outer = r.Width / 2 - 8;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            c.DrawCircle(cx, cy + 8, outer, shadow);
        using (var gold = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Palette.Gold.Light, Palette.Gold.Base, Palette.Gold.Dark], [0f, 0.5f, 1f], SKShaderTileMode.Clamp),
        })
            c.DrawCircle(cx, cy, outer, gold);
        using (var lip = Shapes.Stroke(Palette.Gold.Lip, 6)) c.DrawCircle(cx, cy, outer - 3, lip);
        // The face sits inside; the rim's own centre is cut away so the face shows.
        using (var hole = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Clear }) c.DrawCircle(cx, cy, outer - 40, hole);
        // This edge line follows the cut, because Clear would wipe its inner half if it were drawn
        // before.
        using (var inner = Shapes.Stroke(Palette.Gold.Lip, 5)) c.DrawCircle(cx, cy, outer - 40, inner);
        for (var i = 0; i < 24; i++)
        {
            // Bulbs stand every 15 degrees from the top. Even ones fall on the middle of a wedge
            // and are the bright ones, while odd ones fall on the dividers.
            var a = (-90 + 15 * i) * MathF.PI / 180f;
            // A radius of outer - 20 is the middle of the band, which runs from outer - 40 to
            // outer.
            float bx = cx + (outer - 20) * MathF.Cos(a), by = cy + (outer - 20) * MathF.Sin(a);
            var lit = i % 2 == 0;
            using var glow = new SKPaint
            {
                IsAntialias = true,
                Shader = SKShader.CreateRadialGradient(new SKPoint(bx, by), 12, [lit ? SKColors.White : new SKColor(0xFF, 0xF4, 0xC0), lit ? new SKColor(0xFF, 0xE0, 0x60) : new SKColor(0xE8, 0x90, 0x20)], [0.2f, 1f], SKShaderTileMode.Clamp),
            };
            c.DrawCircle(bx, by, 10, glow);
        }
    }

    private static void Pointer(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        float cx = r.MidX, top = 14, head = 46;
        path.MoveTo(cx, r.Bottom - 6);
        path.LineTo(cx - 44, top + head);
        // The arc sweeps 220 degrees from the lower left over the top to the lower right, and
        // Close runs from there to the tip at the bottom.
        path.ArcTo(new SKRect(cx - 48, top, cx + 48, top + 96), 160, 220, false);
        path.Close();
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
        {
            // The shadow reuses the pointer's path, moved down by 6. Restore has to undo the move
            // before the face is drawn, or the two would coincide.
            c.Save();
            c.Translate(0, 6);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, Palette.Red.Light, Palette.Red.Dark)) c.DrawPath(path, face);
        using (var rim = Shapes.Stroke(Palette.Gold.Base, 6)) c.DrawPath(path, rim);
        using var dot = Shapes.Fill(Palette.Gold.Light);
        c.DrawCircle(cx, top + 46, 16, dot);
    }

    private static void Hub(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 10;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
            c.DrawCircle(cx, cy + 5, radius, shadow);
        using (var gold = Shapes.Vertical(r, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawCircle(cx, cy, radius, gold);
        using (var lip = Shapes.Stroke(Palette.Gold.Lip, 5)) c.DrawCircle(cx, cy, radius - 2, lip);
        // The star scales with the hub: a radius of 90 gives points at 55.8 and inner corners at
        // 25.2.
        using var star = Shapes.Star(cx, cy, radius * 0.62f, radius * 0.28f);
        using var white = Shapes.Fill(new SKColor(0xFF, 0xFB, 0xE8));
        c.DrawPath(star, white);
    }

    private static void Bill(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        var body = new SKRect(10, 30, r.Right - 10, r.Bottom - 30);
        c.Save();
        // The whole note is turned, shadow and sign included, so everything can be laid out as if
        // upright. At 12 degrees its corners reach at most about 60 sideways from the centre,
        // inside the 64 available.
        c.RotateDegrees(-12, r.MidX, r.MidY);
        Shapes.SoftShadow(c, body, 10, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Base)) c.DrawRoundRect(body, 10, 10, face);
        using (var rim = Shapes.Stroke(SKColors.White, 4)) c.DrawRoundRect(Shapes.Inset(body, 7), 6, 6, rim);
        DrawDollar(c, r.MidX, r.MidY, 22, tone.Lip);
        c.Restore();
    }

    private static void GiftCard(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        var body = new SKRect(10, 28, r.Right - 10, r.Bottom - 28);
        c.Save();
        c.RotateDegrees(10, r.MidX, r.MidY);
        Shapes.SoftShadow(c, body, 12, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawRoundRect(body, 12, 12, face);
        using (var band = Shapes.Fill(new SKColor(255, 255, 255, 220))) c.DrawRect(new SKRect(body.Left + 26, body.Top, body.Left + 40, body.Bottom), band);
        using (var bow = Shapes.Stroke(SKColors.White, 6))
        {
            // The two loops overlap at x = 42 to 44, over the middle of the band at x = 43, so the
            // band and bow have to move together.
            c.DrawOval(new SKRect(body.Left + 14, body.Top - 14, body.Left + 34, body.Top + 6), bow);
            c.DrawOval(new SKRect(body.Left + 32, body.Top - 14, body.Left + 52, body.Top + 6), bow);
        }
        // Shifted 14 to the right so that the sign clears the band on the left.
        DrawDollar(c, body.MidX + 14, body.MidY, 20, SKColors.White);
        c.Restore();
    }

    private static void Coupon(SKCanvas c, SKRect r)
    {
        var tone = Palette.Purple;
        var body = new SKRect(8, 30, r.Right - 8, r.Bottom - 30);
        using var path = new SKPath();
        path.AddRoundRect(body, 12, 12);
        using var notch = new SKPath();
        notch.AddCircle(body.Left, body.MidY, 12);
        notch.AddCircle(body.Right, body.MidY, 12);
        // The notches are taken out of the outline itself, so nothing has to be erased and
        // whatever is already on the canvas at those spots stays.
        using var ticket = path.Op(notch, SKPathOp.Difference);
        c.Save();
        c.RotateDegrees(-10, r.MidX, r.MidY);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawPath(ticket, face);
        using (var dash = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 200), Style = SKPaintStyle.Stroke, StrokeWidth = 3, PathEffect = SKPathEffect.CreateDash([6, 6], 0) })
            c.DrawLine(body.Left + 34, body.Top + 8, body.Left + 34, body.Bottom - 8, dash);
        using var star = Shapes.Star(body.MidX + 14, body.MidY, 22, 10);
        using var gold = Shapes.Fill(Palette.Gold.Light);
        c.DrawPath(star, gold);
        c.Restore();
    }

    /// <summary>A puzzle piece: fragments of a big prize.</summary>
    private static void Piece(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        using var path = new SKPath();
        var body = new SKRect(22, 30, r.Right - 30, r.Bottom - 22);
        path.AddRoundRect(body, 10, 10);
        // The knobs are centred on the top and right edges, so half of each sticks out by 16 and
        // the other half lies inside the body.
        path.AddCircle(body.MidX, body.Top, 16);
        path.AddCircle(body.Right, body.MidY, 16);
        // Simplify merges the three overlapping shapes into one outline; without it the rim would
        // also trace the hidden edges across the knobs. If it returns null, a copy of the path is
        // used, so that piece and path remain separate objects that can each be disposed.
        using var piece = path.Simplify() ?? new SKPath(path);
        Shapes.SoftShadow(c, body, 10, 4, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(r, tone.Light, tone.Dark)) c.DrawPath(piece, face);
        using (var rim = Shapes.Stroke(new SKColor(255, 255, 255, 200), 4)) c.DrawPath(piece, rim);
        DrawDollar(c, body.MidX, body.MidY + 4, 18, SKColors.White);
    }

    /// <summary>A tall white games console on its stand.</summary>
    private static void Console(SKCanvas c, SKRect r)
    {
        var left = new SKRect(30, 14, 58, 112);
        var right = new SKRect(70, 14, 98, 112);
        Shapes.SoftShadow(c, new SKRect(28, 14, 100, 114), 14, 4, 4, Palette.Shadow);
        using (var white = Shapes.Vertical(r, SKColors.White, new SKColor(0xDD, 0xE4, 0xEE)))
        {
            c.DrawRoundRect(left, 14, 14, white);
            c.DrawRoundRect(right, 14, 14, white);
        }
        // The dark core spans x = 54 to 74 and so bridges the gap of 58 to 70 between the panels,
        // overlapping each by 4. It is painted after them to cover their inner edges.
        using (var core = Shapes.Fill(new SKColor(0x1F, 0x26, 0x36))) c.DrawRoundRect(new SKRect(54, 20, 74, 108), 6, 6, core);
        using (var glow = Shapes.Fill(new SKColor(0x5C, 0xB6, 0xFF))) c.DrawRect(new SKRect(62, 30, 66, 98), glow);
        using var stand = Shapes.Fill(new SKColor(0x2A, 0x30, 0x40));
        c.DrawRoundRect(new SKRect(36, 110, 92, 120), 5, 5, stand);
    }

    /// <summary>A handheld console with a red and a blue grip.</summary>
    private static void Handheld(SKCanvas c, SKRect r)
    {
        var screen = new SKRect(34, 34, 94, 94);
        Shapes.SoftShadow(c, new SKRect(8, 34, 120, 96), 14, 4, 4, Palette.Shadow);
        using (var red = Shapes.Vertical(r, Palette.Red.Light, Palette.Red.Dark)) c.DrawRoundRect(new SKRect(8, 34, 44, 96), 16, 16, red);
        using (var blue = Shapes.Vertical(r, Palette.Blue.Light, Palette.Blue.Dark)) c.DrawRoundRect(new SKRect(84, 34, 120, 96), 16, 16, blue);
        // The body covers the inner 12 of each grip, hiding the rounded corners there. Only the
        // outer ends look round and the grips meet the body in a straight line.
        using (var body = Shapes.Fill(new SKColor(0x2A, 0x2E, 0x38))) c.DrawRect(new SKRect(32, 34, 96, 96), body);
        using (var glass = Shapes.Vertical(screen, new SKColor(0x8E, 0xD8, 0xFF), new SKColor(0x3A, 0x7C, 0xD0))) c.DrawRect(Shapes.Inset(screen, 4), glass);
        using var button = Shapes.Fill(new SKColor(0x22, 0x22, 0x28));
        // The buttons lie at equal distances from the centre, one high on the left and one low on
        // the right.
        c.DrawCircle(26, 52, 6, button);
        c.DrawCircle(102, 76, 6, button);
    }

    /// <summary>
    /// Draws a dollar sign centred on the given point. Unlike RewardArt's version, the line
    /// thickness follows the size, at 0.28 of it, so the sign keeps its proportions: size 22 gives
    /// a stroke of about 6.2 and a bar reaching 23.1 above and below the centre. It applies no
    /// rotation itself, so inside Bill and GiftCard it tilts with the canvas.
    /// </summary>
    internal static void DrawDollar(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        using var p = Shapes.Stroke(color, size * 0.28f);
        using var s = new SKPath();
        s.MoveTo(cx + size * 0.5f, cy - size * 0.55f);
        // The three curves run on from one another, upper right to lower left. The path isn't
        // closed, as a closing line would cut across the S.
        s.CubicTo(cx + size * 0.2f, cy - size * 0.85f, cx - size * 0.7f, cy - size * 0.7f, cx - size * 0.45f, cy - size * 0.15f);
        s.CubicTo(cx - size * 0.25f, cy + size * 0.15f, cx + size * 0.55f, cy + size * 0.05f, cx + size * 0.5f, cy + size * 0.45f);
        s.CubicTo(cx + size * 0.45f, cy + size * 0.9f, cx - size * 0.3f, cy + size * 0.85f, cx - size * 0.55f, cy + size * 0.55f);
        c.DrawPath(s, p);
        c.DrawLine(cx, cy - size * 1.05f, cx, cy + size * 1.05f, p);
    }
}
