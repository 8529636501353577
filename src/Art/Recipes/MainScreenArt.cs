/*
 * Paints the main screen's UI sprites, from panels and buttons to glyphs and the tutorial hand.
 * Sprites is the way in: it ties each name and pixel size to a painter, and lambdas pass a tone or
 * direction where one painter serves several sprites. Painters mostly follow one order, with
 * shadow first, then rim or lip, face and gloss, because each layer leaves part of the one below
 * showing. ArrowShape, Cloud and Blurred are shared helpers, while coins and the dollar sign come
 * from UiSkin. Many glyphs use fixed coordinates that match the size given in Sprites.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The main screen's pieces, part of the UI skin: the HUD's counters, the task rows, the round
/// buttons of the bottom bar, the page arrows, the upgrade panel's multiplier chips and star
/// sockets, the plates of the branch buttons, the rain button's faces, the rain banner, the
/// decoration marks and the tutorial hand. White glyphs (icons) are tinted by nothing: they sit
/// on coloured tiles drawn here or in the skin.
/// </summary>
public static class MainScreenArt
{
    /// <summary>
    /// Sizes, borders and painters depend on each other. A Border has to enclose the rounded
    /// corners: a chip's corner ends at 4 + 30 = 34 px, within its 40, and the branch plate's at 8
    /// + 30 = 38, within 44. Glyphs with fixed coordinates do not follow a changed size and would
    /// sit off centre or be cut.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Sprites() =>
    [
        new("hud_level", 220, 120, LevelShield) { Border = (70, 40, 70, 40) },
        new("hud_bottom", 256, 180, BottomShelf) { Border = (90, 60, 90, 90) },
        new("task_row", 160, 120, TaskRow) { Border = (60, 44, 60, 44) },
        new("task_sep", 12, 44, Separator),
        new("round_green", 180, 188, (c, r) => RoundButton(c, r, Palette.Green)),
        new("round_blue", 180, 188, (c, r) => RoundButton(c, r, Palette.Blue)),
        new("round_purple", 180, 188, (c, r) => RoundButton(c, r, Palette.Purple)),
        new("round_orange", 180, 188, (c, r) => RoundButton(c, r, Palette.Orange)),
        new("round_grey", 180, 188, (c, r) => RoundButton(c, r, Palette.Grey)),
        new("round_dark", 180, 188, DarkRound),
        new("round_fill", 180, 180, RoundFill),
        new("icon_upgrade", 112, 112, UpgradeGlyph),
        new("icon_rain", 112, 112, RainGlyph),
        new("icon_cloud_coins", 128, 128, CloudCoins),
        new("icon_goods", 112, 112, GoodsGlyph),
        new("icon_arrow_up", 96, 96, (c, r) => Arrow(c, r, true)),
        new("icon_arrow_down", 96, 96, (c, r) => Arrow(c, r, false)),
        new("icon_tree_up", 112, 112, TreeUpGlyph),
        new("icon_ad", 96, 96, AdGlyph),
        new("icon_lock", 64, 72, Padlock),
        new("icon_done", 64, 64, DoneMark),
        new("icon_cash", 96, 72, CashNote),
        new("star_off", 96, 96, StarSocket),
        new("chip_on", 120, 96, (c, r) => Chip(c, r, Palette.Orange)) { Border = (40, 40, 40, 40) },
        new("chip_off", 120, 96, ChipOff) { Border = (40, 40, 40, 40) },
        new("branch_plate", 200, 120, BranchPlate) { Border = (44, 44, 44, 44) },
        new("banner_rain", 256, 160, RainBanner) { Border = (90, 60, 90, 60) },
        new("badge_max", 160, 80, MaxBadge) { Border = (40, 30, 40, 30) },
        new("badge_multi", 96, 64, MultiBadge) { Border = (30, 28, 30, 28) },
        new("tutorial_hand", 160, 180, Hand) { PivotX = 0.32f, PivotY = 0.9f },
        new("rays", 256, 256, Rays),
        new("bar_fill_wide", 512, 40, (c, r) => WideFill(c, r, Palette.Green)),
        new("bar_fill_gold", 512, 40, (c, r) => WideFill(c, r, Palette.Gold)),
    ];

    /// <summary>A long glossy fill, drawn at length so a filled image can cut it without stretching its ends much.</summary>
    private static void WideFill(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        // The colours run from top to bottom only, so cutting the bar anywhere along its length
        // leaves them unchanged. The gloss starts 10 px in, clear of most of the rounded ends.
        var body = Shapes.Inset(r, 2);
        using (var face = Shapes.Vertical(body, tone.Light, tone.Dark)) c.DrawRoundRect(body, body.Height / 2, body.Height / 2, face);
        var gloss = new SKRect(body.Left + 10, body.Top + 3, body.Right - 10, body.MidY);
        using var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 10));
        c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
    }

    /// <summary>
    /// Makes a new paint on every call, and the caller owns it; the painters here wrap it in a
    /// using.
    /// </summary>
    private static SKPaint Blurred(SKColor color, float blur) => new() { IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) };

    /// <summary>A green pill with a gold rim and a star at its left, where the tree level sits.</summary>
    private static void LevelShield(SKCanvas c, SKRect r)
    {
        // Only the pill is painted here. The green face lies 6 px inside the gold body with a
        // radius of 44 - 6 = 38, so the rim keeps an even width around the corners.
        var body = new SKRect(8, 8, r.Right - 8, r.Bottom - 14);
        Shapes.SoftShadow(c, body, 44, 4, 6, new SKColor(0, 0, 0, 90));
        using (var rim = Shapes.Vertical(body, Palette.Gold.Light, Palette.Gold.Lip)) c.DrawRoundRect(body, 44, 44, rim);
        var face = Shapes.Inset(body, 6);
        using (var fill = Shapes.Vertical(face, Palette.Green.Base, Palette.Green.Dark)) c.DrawRoundRect(face, 38, 38, fill);
        // The gloss stops 4 px above the middle and fades to full transparency, so its lower edge
        // does not show as a line.
        var gloss = new SKRect(face.Left + 22, face.Top + 4, face.Right - 22, face.MidY - 4);
        using (var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0))) c.DrawRoundRect(gloss, 16, 16, g);
    }

    /// <summary>A wooden shelf with a cream top, on which the bottom bar's buttons stand.</summary>
    private static void BottomShelf(SKCanvas c, SKRect r)
    {
        // The body starts 40 px down and runs to the very bottom of the sprite. The space above it
        // leaves room for the shadow.
        var body = new SKRect(6, 40, r.Right - 6, r.Bottom);
        Shapes.SoftShadow(c, body, 46, 8, -4, new SKColor(0, 0, 0, 80));
        using (var wood = Shapes.Vertical(body, new SKColor(0xB8, 0x76, 0x3C), Palette.Wood)) c.DrawRoundRect(body, 46, 46, wood);
        // The cream is inset by 8 px at the top and sides but 22 at the bottom, which leaves a
        // thick wooden front edge. Its radius follows the inset, 46 - 8 = 38, as does the line's,
        // 38 - 5 = 33.
        var top = new SKRect(body.Left + 8, body.Top + 8, body.Right - 8, body.Bottom - 22);
        using (var cream = Shapes.Vertical(top, Palette.Cream, Palette.CreamDark)) c.DrawRoundRect(top, 38, 38, cream);
        using var line = Shapes.Stroke(new SKColor(255, 255, 255, 210), 3);
        c.DrawRoundRect(Shapes.Inset(top, 5), 33, 33, line);
    }

    /// <summary>A task row: cream glass with a warm rim, readable over the sky.</summary>
    private static void TaskRow(SKCanvas c, SKRect r)
    {
        // The face colours have an alpha of 0xF4, so a trace of the background comes through.
        var body = new SKRect(6, 6, r.Right - 6, r.Bottom - 12);
        Shapes.SoftShadow(c, body, 34, 4, 5, new SKColor(0, 0, 0, 70));
        using (var face = Shapes.Vertical(body, new SKColor(0xFF, 0xFB, 0xEE, 0xF4), new SKColor(0xF6, 0xE4, 0xBE, 0xF4))) c.DrawRoundRect(body, 34, 34, face);
        // An inset of 1.5 is half the stroke's width, which puts its outer side on the body's edge
        // instead of beyond it.
        using var rim = Shapes.Stroke(new SKColor(0xC9, 0x93, 0x52), 3);
        c.DrawRoundRect(Shapes.Inset(body, 1.5f), 33, 33, rim);
    }

    private static void Separator(SKCanvas c, SKRect r)
    {
        // On a 12 px sprite the bar is 6 wide, so a radius of 3 makes its ends fully round.
        using var p = Shapes.Fill(new SKColor(0xFF, 0xF8, 0xE7, 0xE8));
        c.DrawRoundRect(new SKRect(3, 2, r.Right - 3, r.Bottom - 2), 3, 3, p);
    }

    /// <summary>A round glossy button on a darker lip, as the bottom bar's entries.</summary>
    private static void RoundButton(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        // At 180 px wide the radius is 80 and the centre lies at y 88, so the white disc spans 8
        // to 168. The shadow reaches y 180, and the sprite's extra height of 188 leaves room for
        // its blur.
        float cx = r.MidX, radius = r.Width / 2 - 10, cy = radius + 8;
        using (var shadow = Blurred(new SKColor(0, 0, 0, 90), 5)) c.DrawCircle(cx, cy + 12, radius, shadow);
        using (var rim = Shapes.Fill(SKColors.White)) c.DrawCircle(cx, cy, radius, rim);
        // The lip has radius 73 and sits 6 px lower, while the face has radius 71. About 8 px of
        // lip therefore show below the face and almost none at the sides, and its lowest point, y
        // 167, stays just inside the white rim.
        using (var lip = Shapes.Fill(tone.Lip)) c.DrawCircle(cx, cy + 6, radius - 7, lip);
        var face = new SKRect(cx - radius + 7, cy - radius + 7, cx + radius - 7, cy + radius - 7);
        using (var fill = Shapes.Vertical(face, tone.Light, tone.Dark)) c.DrawCircle(cx, cy, radius - 9, fill);
        // The gloss is an oval in the upper part of the face, wider than it is high, which makes
        // the disc look domed.
        var gloss = new SKRect(cx - radius * 0.6f, cy - radius * 0.78f, cx + radius * 0.6f, cy - radius * 0.1f);
        using var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 130), new SKColor(255, 255, 255, 0));
        c.DrawOval(gloss, g);
    }

    /// <summary>The rain button while it fills: a dark round face that the blue fill climbs over.</summary>
    private static void DarkRound(SKCanvas c, SKRect r)
    {
        // Uses RoundButton's centre and radius, so the two sprites line up when one replaces the
        // other.
        float cx = r.MidX, radius = r.Width / 2 - 10, cy = radius + 8;
        using (var shadow = Blurred(new SKColor(0, 0, 0, 90), 5)) c.DrawCircle(cx, cy + 12, radius, shadow);
        using (var rim = Shapes.Fill(SKColors.White)) c.DrawCircle(cx, cy, radius, rim);
        // This face, with radius 73 and its centre at y 88, is what RoundFill has to match.
        using (var face = Shapes.Vertical(r, new SKColor(0x3B, 0x4A, 0x6B), new SKColor(0x1E, 0x27, 0x3E))) c.DrawCircle(cx, cy, radius - 7, face);
    }

    /// <summary>The blue water that fills the rain button from below (drawn as a vertical fill).</summary>
    private static void RoundFill(SKCanvas c, SKRect r)
    {
        // For 180 px this gives a radius of 90 - 17 = 73 and a centre at y 73 + 15 = 88, the same
        // disc as DarkRound's face. The sprites differ in height, 180 against 188, so they match
        // when aligned at the top. Change either painter and the other must follow.
        float cx = r.MidX, radius = r.Width / 2 - 17, cy = radius + 15;
        using var p = Shapes.Vertical(r, Palette.Blue.Light, Palette.Blue.Dark);
        c.DrawCircle(cx, cy, radius, p);
        using var wave = Shapes.Stroke(new SKColor(255, 255, 255, 90), 4);
        // Sweeps 60 degrees from 200, which puts the highlight on the upper left.
        c.DrawArc(new SKRect(cx - radius * 0.7f, cy - radius * 0.7f, cx + radius * 0.7f, cy + radius * 0.7f), 200, 60, false, wave);
    }

    /// <summary>A thick white arrow rising out of a coin.</summary>
    private static void UpgradeGlyph(SKCanvas c, SKRect r)
    {
        // The coin goes first, as the arrow's box begins at x 44 and overlaps the coin's right
        // side, which ends at 72.
        UiSkin.Coin(c, new SKRect(8, 40, 72, 104));
        ArrowShape(c, new SKRect(44, 6, 106, 96), Palette.Green.Dark, SKColors.White);
    }

    /// <summary>
    /// Builds an upward arrow from fractions of the box: the head takes the top 48% of the height
    /// and the shaft the middle 40% of the width.
    /// </summary>
    private static void ArrowShape(SKCanvas c, SKRect box, SKColor outline, SKColor face)
    {
        using var path = new SKPath();
        float w = box.Width, h = box.Height, l = box.Left, t = box.Top;
        path.MoveTo(l + w / 2, t);
        path.LineTo(l + w, t + h * 0.48f);
        path.LineTo(l + w * 0.7f, t + h * 0.48f);
        path.LineTo(l + w * 0.7f, t + h);
        path.LineTo(l + w * 0.3f, t + h);
        path.LineTo(l + w * 0.3f, t + h * 0.48f);
        path.LineTo(l, t + h * 0.48f);
        path.Close();
        // The outline is stroked 8 px wide before the fill, which then hides its inner half. About
        // 4 px remain outside the box, so callers must leave that much room.
        using (var o = Shapes.Stroke(outline, 8)) c.DrawPath(path, o);
        using var f = Shapes.Fill(face);
        c.DrawPath(path, f);
    }

    /// <summary>
    /// Draws three puffs and a rounded bar, all measured in s from (cx, cy). The outer puffs and
    /// the bar all end at cy + 0.42 * s, which gives a flat base. The top puff reaches 0.54 * s
    /// upward, so cy is not the middle of the cloud.
    /// </summary>
    private static void Cloud(SKCanvas c, float cx, float cy, float s, SKPaint p)
    {
        c.DrawCircle(cx - s * 0.45f, cy + s * 0.1f, s * 0.32f, p);
        c.DrawCircle(cx + s * 0.05f, cy - s * 0.12f, s * 0.42f, p);
        c.DrawCircle(cx + s * 0.5f, cy + s * 0.12f, s * 0.3f, p);
        c.DrawRoundRect(new SKRect(cx - s * 0.75f, cy + s * 0.05f, cx + s * 0.78f, cy + s * 0.42f), s * 0.2f, s * 0.2f, p);
    }

    /// <summary>A white cloud with falling coins (the waiting rain).</summary>
    private static void RainGlyph(SKCanvas c, SKRect r)
    {
        // The shadow is the same cloud 4 px lower, drawn first so that it shows beneath the white
        // one.
        using (var shadow = Blurred(new SKColor(0, 0, 0, 60), 3)) Cloud(c, 56, 42, 58, shadow);
        using (var white = Shapes.Fill(SKColors.White)) Cloud(c, 56, 38, 58, white);
        // Three slanted strokes, each leaning 6 px to the left. They start at y 76 or lower, clear
        // of the cloud's base at 38 + 0.42 * 58, about 62.
        using var drop = Shapes.Stroke(Palette.Blue.Light, 7);
        c.DrawLine(34, 76, 28, 92, drop);
        c.DrawLine(58, 80, 52, 98, drop);
        c.DrawLine(82, 76, 76, 92, drop);
    }

    /// <summary>A golden cloud raining coins: the rain ready to start.</summary>
    private static void CloudCoins(SKCanvas c, SKRect r)
    {
        // Coins come before the cloud so that its shadow falls on them: the shadow's base is at 46
        // + 0.42 * 66, about y 74, and the highest coin starts at 70. The third coin overlaps the
        // first two and so is drawn after them.
        UiSkin.Coin(c, new SKRect(16, 70, 56, 110));
        UiSkin.Coin(c, new SKRect(70, 76, 106, 112));
        UiSkin.Coin(c, new SKRect(46, 88, 78, 120));
        using (var shadow = Blurred(new SKColor(0, 0, 0, 70), 3)) Cloud(c, 64, 46, 66, shadow);
        // One gradient covers the height of the whole cloud, so its four overlapping shapes blend
        // without visible seams.
        using (var gold = Shapes.Vertical(new SKRect(0, 10, 128, 80), SKColors.White, new SKColor(0xFF, 0xF0, 0xB0))) Cloud(c, 64, 42, 66, gold);
    }

    /// <summary>A flower pot with a bloom: the decorations entry.</summary>
    private static void GoodsGlyph(SKCanvas c, SKRect r)
    {
        using (var pot = Shapes.Vertical(new SKRect(26, 62, 86, 106), new SKColor(0xF0, 0x8A, 0x4A), new SKColor(0xB0, 0x52, 0x22)))
        {
            // The pot narrows from 64 px at the top to 44 at the base.
            using var path = new SKPath();
            path.MoveTo(24, 62);
            path.LineTo(88, 62);
            path.LineTo(78, 106);
            path.LineTo(34, 106);
            path.Close();
            c.DrawPath(path, pot);
        }
        // Covers y 56 to 70 and so hides the pot's straight upper edge at 62.
        using (var rimPaint = Shapes.Fill(new SKColor(0xFF, 0xB0, 0x70))) c.DrawRoundRect(new SKRect(20, 56, 92, 70), 6, 6, rimPaint);
        // The stem follows the rim, where it starts, and comes before the petals, which cover its
        // upper end.
        using (var stem = Shapes.Stroke(Palette.Green.Dark, 6)) c.DrawLine(56, 56, 56, 34, stem);
        using (var leaf = Shapes.Fill(Palette.Green.Base))
        {
            c.DrawOval(new SKRect(30, 38, 56, 52), leaf);
            c.DrawOval(new SKRect(56, 40, 82, 54), leaf);
        }
        using (var petal = Shapes.Fill(new SKColor(0xFF, 0x7A, 0xA8)))
        {
            // Six petals stand 60 degrees apart, 13 px from the centre. Neighbouring centres are
            // then 13 px apart too, less than two radii of 10, so the petals overlap into a closed
            // ring.
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.PI / 3;
                c.DrawCircle(56 + 13 * MathF.Cos(a), 24 + 13 * MathF.Sin(a), 10, petal);
            }
        }
        using var heart = Shapes.Fill(Palette.Gold.Base);
        // Drawn last to cover the middle, where the petals meet.
        c.DrawCircle(56, 24, 9, heart);
    }

    private static void Arrow(SKCanvas c, SKRect r, bool up)
    {
        c.Save();
        if (!up)
        {
            // Turns the up arrow half a circle about the sprite's centre, so both directions share
            // one shape. The two moves around the rotation are needed because the canvas would
            // otherwise turn about its own origin and throw the arrow out of the sprite.
            c.Translate(r.MidX, r.MidY);
            c.RotateDegrees(180);
            c.Translate(-r.MidX, -r.MidY);
        }
        using var path = new SKPath();
        path.MoveTo(r.MidX, 14);
        path.LineTo(r.Right - 12, 60);
        path.LineTo(r.Left + 12, 60);
        path.Close();
        using (var p = Shapes.Fill(SKColors.White)) c.DrawPath(path, p);
        // The shaft starts at y 52, above the triangle's base at 60, so the two white shapes join
        // without a gap.
        using (var bar = Shapes.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(r.MidX - 13, 52, r.MidX + 13, 84), 6, 6, bar);
        c.Restore();
    }

    /// <summary>A small tree with an arrow above it: raise the tree to its next level.</summary>
    private static void TreeUpGlyph(SKCanvas c, SKRect r)
    {
        // The trunk starts at y 64 and the crown's puffs reach down to 84, so drawing the crown
        // second hides the trunk's top.
        using (var trunk = Shapes.Fill(new SKColor(0x8A, 0x52, 0x24))) c.DrawRoundRect(new SKRect(48, 64, 64, 106), 5, 5, trunk);
        using (var crown = Shapes.Vertical(new SKRect(16, 30, 96, 82), Palette.Green.Light, Palette.Green.Dark))
        {
            c.DrawCircle(36, 62, 22, crown);
            c.DrawCircle(76, 62, 22, crown);
            c.DrawCircle(56, 48, 28, crown);
        }
        UiSkin.Coin(c, new SKRect(46, 50, 68, 72));
        // The box ends at x 108, and the outline's 4 px take it to 112, the full width of the
        // sprite, so there is no room to move it to the right.
        ArrowShape(c, new SKRect(72, 4, 108, 44), Palette.Orange.Lip, Palette.Gold.Light);
    }

    /// <summary>A film clapper with a play triangle: watch an advert.</summary>
    private static void AdGlyph(SKCanvas c, SKRect r)
    {
        using (var p = Shapes.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(10, 24, 86, 82), 12, 12, p);
        // This bar ends at y 22 and the panel begins at 24. The 2 px slit between them is what
        // separates the clapper's two parts.
        using (var top = Shapes.Fill(SKColors.White)) c.DrawRoundRect(new SKRect(10, 12, 86, 22), 4, 4, top);
        using var play = new SKPath();
        // The triangle's tip, at y 53, is level with the middle of the panel, which runs from 24
        // to 82.
        play.MoveTo(38, 38);
        play.LineTo(64, 53);
        play.LineTo(38, 68);
        play.Close();
        using var ink = Shapes.Fill(Palette.Purple.Dark);
        c.DrawPath(play, ink);
    }

    private static void Padlock(SKCanvas c, SKRect r)
    {
        // Starting at 180 degrees and sweeping 180 draws just the upper half of the oval, which
        // forms the bow of the lock.
        using (var shackle = Shapes.Stroke(new SKColor(0x9A, 0x9A, 0xA4), 8)) c.DrawArc(new SKRect(16, 6, 48, 42), 180, 180, false, shackle);
        var body = new SKRect(8, 28, 56, 68);
        using (var face = Shapes.Vertical(body, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRoundRect(body, 8, 8, face);
        using (var rim = Shapes.Stroke(Palette.Gold.Lip, 3)) c.DrawRoundRect(body, 8, 8, rim);
        using var hole = Shapes.Fill(Palette.Gold.Lip);
        // The round hole and the slot below both start from y 44, so they merge into one keyhole.
        c.DrawCircle(32, 44, 5, hole);
        c.DrawRect(new SKRect(30, 44, 34, 56), hole);
    }

    private static void DoneMark(SKCanvas c, SKRect r)
    {
        // Radii of 28 and 23 leave a white ring 5 px wide. The shadow's centre is 2 px lower and
        // reaches y 62 of 64 before its blur.
        using (var shadow = Blurred(Palette.Shadow, 2)) c.DrawCircle(32, 34, 28, shadow);
        using (var rim = Shapes.Fill(SKColors.White)) c.DrawCircle(32, 32, 28, rim);
        using (var face = Shapes.Vertical(r, Palette.Green.Light, Palette.Green.Dark)) c.DrawCircle(32, 32, 23, face);
        Shapes.Check(c, Shapes.Inset(r, 14), 7, SKColors.White);
    }

    /// <summary>A green banknote with a dollar sign: the small cash reward of a purchase.</summary>
    private static void CashNote(SKCanvas c, SKRect r)
    {
        var body = new SKRect(6, 10, r.Right - 6, r.Bottom - 10);
        Shapes.SoftShadow(c, body, 8, 2, 3, Palette.Shadow);
        using (var face = Shapes.Vertical(body, new SKColor(0x9A, 0xE0, 0x8A), new SKColor(0x3E, 0x9A, 0x4A))) c.DrawRoundRect(body, 8, 8, face);
        using (var edge = Shapes.Stroke(new SKColor(0xE8, 0xFF, 0xE0), 3)) c.DrawRoundRect(Shapes.Inset(body, 5), 5, 5, edge);
        // The pale disc gives the dark dollar sign a plain ground, so the sign has to be drawn
        // after it.
        using (var medal = Shapes.Fill(new SKColor(0xE8, 0xFF, 0xE0))) c.DrawCircle(body.MidX, body.MidY, 15, medal);
        UiSkin.DollarSign(c, body.MidX, body.MidY, 13, new SKColor(0x2E, 0x7A, 0x3A));
    }

    private static void StarSocket(SKCanvas c, SKRect r)
    {
        // At 96 px the two radii passed are 42 and 22. The path is kept for the whole method,
        // since the fill and the inner shadow both use it.
        using var path = Shapes.Star(r.MidX, r.MidY + 3, r.Width / 2 - 6, r.Width / 4 - 2);
        using (var face = Shapes.Vertical(r, new SKColor(0x8C, 0x6A, 0x48), new SKColor(0x6A, 0x4C, 0x30))) c.DrawPath(path, face);
        // A blurred dark stroke along the star's edge makes it look like a hollow instead of a
        // raised star.
        using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), Style = SKPaintStyle.Stroke, StrokeWidth = 5, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 3) };
        c.DrawPath(path, inner);
    }

    private static void Chip(SKCanvas c, SKRect r, Palette.Tone tone) => Shapes.GlossyPill(c, Shapes.Inset(r, 4), tone, false, 30);

    /// <summary>
    /// The counterpart of Chip, flat with a shaded edge where Chip is glossy. Its corners end at 6
    /// + 28 = 34 px, the same distance as Chip's 4 + 30, so one Border suits both.
    /// </summary>
    private static void ChipOff(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 6);
        using (var face = Shapes.Fill(new SKColor(0xE9, 0xD3, 0xA8))) c.DrawRoundRect(body, 28, 28, face);
        using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0x9B, 0x6A, 0x35, 0x70), Style = SKPaintStyle.Stroke, StrokeWidth = 5, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 3) };
        c.DrawRoundRect(body, 28, 28, inner);
    }

    /// <summary>A dark wooden plate with a gold edge: a branch's level and pay read on it over leaves.</summary>
    private static void BranchPlate(SKCanvas c, SKRect r)
    {
        // The face is slightly see-through, with an alpha of 0xF2. The gold rim is inset by 2,
        // half its stroke, so it ends on the plate's edge, and its radius drops from 30 to 28 with
        // it.
        var body = Shapes.Inset(r, 8);
        Shapes.SoftShadow(c, body, 30, 5, 5, new SKColor(0, 0, 0, 120));
        using (var face = Shapes.Vertical(body, new SKColor(0x5C, 0x36, 0x18, 0xF2), new SKColor(0x3A, 0x20, 0x0C, 0xF2))) c.DrawRoundRect(body, 30, 30, face);
        using var rim = Shapes.Stroke(Palette.Gold.Base, 4);
        c.DrawRoundRect(Shapes.Inset(body, 2), 28, 28, rim);
    }

    /// <summary>A deep blue ribbon with a gold rim for the money-rain banner.</summary>
    private static void RainBanner(SKCanvas c, SKRect r)
    {
        // Layered like LevelShield: a gold body, a face 7 px inside it and a gloss that fades out
        // above the middle. The bottom margin of 18 against 10 elsewhere leaves room for the
        // shadow.
        var body = new SKRect(10, 10, r.Right - 10, r.Bottom - 18);
        Shapes.SoftShadow(c, body, 50, 6, 8, new SKColor(0, 0, 0, 110));
        using (var rim = Shapes.Vertical(body, Palette.Gold.Light, Palette.Gold.Lip)) c.DrawRoundRect(body, 50, 50, rim);
        var face = Shapes.Inset(body, 7);
        using (var fill = Shapes.Vertical(face, new SKColor(0x4F, 0x7C, 0xF0), new SKColor(0x27, 0x3E, 0xA8))) c.DrawRoundRect(face, 44, 44, fill);
        var gloss = new SKRect(face.Left + 30, face.Top + 5, face.Right - 30, face.MidY - 6);
        using var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 100), new SKColor(255, 255, 255, 0));
        c.DrawRoundRect(gloss, 18, 18, g);
    }

    private static void MaxBadge(SKCanvas c, SKRect r)
    {
        // Paints the plate without any lettering. The white line is inset by half its width of 4,
        // so it stays within the red body.
        var body = Shapes.Inset(r, 6);
        Shapes.SoftShadow(c, body, 24, 3, 4, Palette.Shadow);
        using (var face = Shapes.Vertical(body, Palette.Red.Light, Palette.Red.Dark)) c.DrawRoundRect(body, 24, 24, face);
        using var rim = Shapes.Stroke(SKColors.White, 4);
        c.DrawRoundRect(Shapes.Inset(body, 2), 22, 22, rim);
    }

    /// <summary>The small gold tag that shows a rain's multiplier (×2) on a branch.</summary>
    private static void MultiBadge(SKCanvas c, SKRect r)
    {
        // Like the plate of MaxBadge, this holds no text. Its corners end at 5 + 20 = 25 px,
        // inside the smallest border of 28.
        var body = Shapes.Inset(r, 5);
        Shapes.SoftShadow(c, body, 20, 2, 3, Palette.Shadow);
        using (var face = Shapes.Vertical(body, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawRoundRect(body, 20, 20, face);
        using var rim = Shapes.Stroke(Palette.Gold.Lip, 3);
        c.DrawRoundRect(Shapes.Inset(body, 1.5f), 19, 19, rim);
    }

    /// <summary>A white cartoon hand pointing up-left with its index finger (the pivot sits at the fingertip).</summary>
    private static void Hand(SKCanvas c, SKRect r)
    {
        // Sprites sets the pivot to 0.32 of 160, about x 51, and 0.9 of 180, which is 18 px below
        // the top when counted from the bottom. That is the tip of this first finger, which spans
        // x 38 to 66 from y 8, so moving the finger means changing the pivot.
        using var path = new SKPath();
        // Index finger from the tip (top left) down into the palm, then the fist.
        path.AddRoundRect(new SKRect(38, 8, 66, 96), 14, 14);
        path.AddRoundRect(new SKRect(62, 62, 90, 110), 14, 14);
        path.AddRoundRect(new SKRect(86, 70, 112, 116), 13, 13);
        path.AddRoundRect(new SKRect(108, 80, 132, 122), 12, 12);
        path.AddRoundRect(new SKRect(36, 82, 138, 162), 34, 34);
        path.AddRoundRect(new SKRect(12, 88, 50, 130), 16, 16);
        // Joins the overlapping shapes into one silhouette. Simplify returns null when it fails,
        // and then the separate shapes are used; the face is filled after the outline, so it hides
        // the strokes between them.
        using var merged = path.Simplify() ?? path;
        using (var shadow = Blurred(new SKColor(0, 0, 0, 110), 5))
        {
            // The shift applies to the shadow alone. Without the restore, the outline and face
            // would move along and cover it again.
            c.Save();
            c.Translate(4, 7);
            c.DrawPath(merged, shadow);
            c.Restore();
        }
        // Stroked before the face, which hides the inner half and leaves about 4 px of ink around
        // the hand.
        using (var outline = Shapes.Stroke(Palette.Ink, 8)) c.DrawPath(merged, outline);
        using (var face = Shapes.Vertical(r, SKColors.White, new SKColor(0xF4, 0xE6, 0xD4))) c.DrawPath(merged, face);
        using var crease = Shapes.Stroke(new SKColor(0xC8, 0xA8, 0x88), 3);
        // The creases lie at x 66, 90 and 112, the right-hand sides of the first three finger
        // shapes, and mark the fingers apart again after the merge.
        c.DrawLine(66, 92, 66, 104, crease);
        c.DrawLine(90, 100, 90, 110, crease);
        c.DrawLine(112, 106, 112, 114, crease);
        using var nail = Shapes.Fill(new SKColor(0xFF, 0xD8, 0xD0));
        c.DrawRoundRect(new SKRect(44, 12, 60, 28), 7, 7, nail);
    }

    /// <summary>Soft golden rays behind the new-tree button and the ready rain.</summary>
    private static void Rays(SKCanvas c, SKRect r)
    {
        var half = r.Width / 2;
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), half, [new SKColor(0xFF, 0xF4, 0xB0, 0xE0), new SKColor(0xFF, 0xE0, 0x60, 0x00)], [0.15f, 1f], SKShaderTileMode.Clamp),
        };
        using var ray = new SKPath();
        for (var i = 0; i < 12; i++)
        {
            // Rays are 30 degrees apart and 0.24 radians wide, about 14 degrees, which leaves gaps
            // of about 16. Subtracting 0.12, half the width, centres each ray on its angle, so the
            // first points straight to the right.
            var a0 = i * MathF.PI / 6 - 0.12f;
            var a1 = a0 + 0.24f;
            ray.MoveTo(0, 0);
            ray.LineTo(half * MathF.Cos(a0), half * MathF.Sin(a0));
            ray.LineTo(half * MathF.Cos(a1), half * MathF.Sin(a1));
            ray.Close();
        }
        c.Save();
        c.Translate(r.MidX, r.MidY);
        c.DrawPath(ray, p);
        c.Restore();
    }
}
