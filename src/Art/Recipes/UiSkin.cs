/*
 * Collects the interface's sprites into one atlas recipe and paints the basic widgets. Recipe
 * pairs names, sizes and stretch borders with painter callbacks, then appends sprites from other
 * art classes, marking the reward art with a page group. The painters hold no state and layer
 * shadow, rim, face and highlight from back to front, so reordering their calls hides layers.
 * Borders must cover the rounded corners a painter draws, so a changed radius or inset needs its
 * border checked. Coin and DollarSign scale to their arguments and are public so that other art
 * can reuse them.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The UI skin: rounded cream panels with soft shadows, glossy pill buttons in six colours with
/// pressed states, a progress bar, toggles, a slider knob, a coin, a close button, tabs, an input
/// box and a few plain shapes for fills and particles.
/// </summary>
public static class UiSkin
{
    public const string AtlasName = "UISkin";

    /// <summary>
    /// The keys become part of sprite names: "green" yields "btn_green" and "btn_green_pressed".
    /// Renaming a key renames both sprites.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Palette.Tone> ButtonTones = new Dictionary<string, Palette.Tone>
    {
        ["green"] = Palette.Green,
        ["orange"] = Palette.Orange,
        ["blue"] = Palette.Blue,
        ["red"] = Palette.Red,
        ["purple"] = Palette.Purple,
        ["grey"] = Palette.Grey,
    };

    /// <summary>The page group of the reward panels' and the spin wheel's art.</summary>
    public const string RewardsGroup = "rewards";

    /// <summary>
    /// Evaluated lazily: `with` makes a changed copy of each recipe as the caller walks the
    /// sequence, and the recipes passed in keep their own group.
    /// </summary>
    private static IEnumerable<SpriteRecipe> InGroup(IEnumerable<SpriteRecipe> sprites, string group) => sprites.Select(s => s with { PageGroup = group });

    public static AtlasRecipe Recipe()
    {
        // Borders run left, bottom, right, top. In "panel" the face ends 16 pixels above the
        // sprite's bottom and has a radius of 34, so its corners take 50 pixels there, within the
        // border of 52; at the top they take 6 + 34 = 40, within 44.
        var sprites = new List<SpriteRecipe>
        {
            new("panel", 128, 128, Panel) { Border = (48, 52, 48, 44) },
            new("panel_inner", 96, 96, InnerPanel) { Border = (32, 32, 32, 32) },
            new("bar_bg", 96, 44, BarBackground) { Border = (22, 21, 22, 21) },
            new("bar_fill", 96, 44, BarFill) { Border = (22, 21, 22, 21) },
            new("vbar_bg", 44, 96, VerticalBarBackground) { Border = (21, 22, 21, 22) },
            new("vbar_fill", 44, 96, VerticalBarFill) { Border = (21, 22, 21, 22) },
            new("toggle_on", 128, 68, (c, r) => Toggle(c, r, Palette.Green)) { Border = (34, 33, 34, 33) },
            new("toggle_off", 128, 68, (c, r) => Toggle(c, r, Palette.Grey)) { Border = (34, 33, 34, 33) },
            new("toggle_knob", 60, 60, Knob),
            new("slider_knob", 68, 68, SliderKnob),
            new("coin", 128, 128, Coin),
            new("btn_close", 104, 104, CloseButton),
            new("tab_on", 160, 100, (c, r) => Tab(c, r, Palette.Orange)) { Border = (44, 12, 44, 44) },
            new("tab_off", 160, 100, (c, r) => Tab(c, r, new Palette.Tone(new(0xE8, 0xC9, 0x94), new(0xD4, 0xAE, 0x74), new(0xB0, 0x88, 0x50), new(0x8A, 0x66, 0x38)))) { Border = (44, 12, 44, 44) },
            new("input_bg", 96, 76, InputBox) { Border = (30, 30, 30, 30) },
            new("white", 8, 8, (c, r) => c.Clear(SKColors.White)) { Border = (3, 3, 3, 3) },
            new("circle", 64, 64, (c, r) => { using var p = Shapes.Fill(SKColors.White); c.DrawCircle(32, 32, 31, p); }),
            new("glow", 128, 128, Glow),
            new("icon_check", 64, 64, (c, r) => Shapes.Check(c, Shapes.Inset(r, 6), 10, SKColors.White)),
            new("star", 96, 96, Star),
        };
        sprites.AddRange(PageArt.Sprites());
        // Each tone gives two sprites that differ only in the pressed flag. Size and borders
        // match, so swapping one for the other keeps the button's layout. The borders leave a
        // middle of 48 by 14 pixels to stretch.
        foreach (var (name, tone) in ButtonTones)
        {
            sprites.Add(new SpriteRecipe($"btn_{name}", 168, 128, (c, r) => Shapes.GlossyPill(c, Shapes.Inset(r, 6), tone, false, 44)) { Border = (60, 62, 60, 52) });
            sprites.Add(new SpriteRecipe($"btn_{name}_pressed", 168, 128, (c, r) => Shapes.GlossyPill(c, Shapes.Inset(r, 6), tone, true, 44)) { Border = (60, 62, 60, 52) });
        }
        // The main screen draws the widgets' sprites among its own, so they share pages (one
        // texture for the whole screen). The reward panels' and the spin wheel's art, the largest
        // sprites and drawn only while a reward is shown, lie on pages of their own: a screen that
        // shows no reward never uploads them.
        sprites.AddRange(MainScreenArt.Sprites());
        sprites.AddRange(InGroup([.. RewardArt.Sprites(), .. Rewards.SpinArt.Sprites(), .. Rewards.RewardPanelArt.Sprites()], RewardsGroup));
        return new AtlasRecipe(AtlasName, sprites);
    }

    private static void Panel(SKCanvas c, SKRect r)
    {
        // More room is left below (16) than above (6), because the rim and the shadow fall
        // downwards.
        var body = new SKRect(10, 6, r.Right - 10, r.Bottom - 16);
        Shapes.SoftShadow(c, body, 34, 6, 7, Palette.Shadow);
        // The same shape as the face but 6 pixels lower. The face then covers all but a strip at
        // the bottom, which reads as the panel's thickness.
        using (var rim = Shapes.Fill(Palette.Wood)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 6, body.Right, body.Bottom + 6), 34, 34, rim);
        using (var face = Shapes.Vertical(body, Palette.Cream, Palette.CreamDark)) c.DrawRoundRect(body, 34, 34, face);
        using var line = Shapes.Stroke(new SKColor(255, 255, 255, 200), 3);
        // Radius 29 is the face's 34 less the inset of 5, which keeps the line parallel to the
        // edge round the corners.
        c.DrawRoundRect(Shapes.Inset(body, 5), 29, 29, line);
    }

    private static void InnerPanel(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 4);
        using (var face = Shapes.Fill(new SKColor(0xF6, 0xE6, 0xC4))) c.DrawRoundRect(body, 24, 24, face);
        // The inner blur softens the stroke without spreading outside it. Half of its 6 pixels lie
        // beyond the body, which the inset of 4 leaves room for.
        using var inner = new SKPaint { IsAntialias = true, Color = new SKColor(0x9B, 0x6A, 0x35, 0x50), Style = SKPaintStyle.Stroke, StrokeWidth = 6, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 4) };
        c.DrawRoundRect(body, 24, 24, inner);
    }

    private static void BarBackground(SKCanvas c, SKRect r)
    {
        // An inset of 2 in a 44-pixel sprite gives a height of 40 and end caps of radius 20. They
        // finish at x = 22, exactly the side border, so stretching never distorts them.
        var body = Shapes.Inset(r, 2);
        using (var face = Shapes.Fill(new SKColor(0x4A, 0x2C, 0x14, 0xD0))) c.DrawRoundRect(body, body.Height / 2, body.Height / 2, face);
        using var edge = Shapes.Stroke(new SKColor(0x2A, 0x16, 0x08, 0xE0), 2);
        // Moved in by 1, half the stroke's width, so the line's outer side meets the edge of the
        // face.
        c.DrawRoundRect(Shapes.Inset(body, 1), body.Height / 2 - 1, body.Height / 2 - 1, edge);
    }

    private static void BarFill(SKCanvas c, SKRect r)
    {
        // Inset by 5 where the background uses 2, so 3 pixels of background frame the fill when
        // both are drawn at one size. The caps have radius 17 and again end at x = 22.
        var body = Shapes.Inset(r, 5);
        using (var face = Shapes.Vertical(body, Palette.Green.Light, Palette.Green.Dark)) c.DrawRoundRect(body, body.Height / 2, body.Height / 2, face);
        // The gloss covers the upper half only. Its own rounded ends finish at x = 20, still
        // inside the border.
        var gloss = new SKRect(body.Left + 8, body.Top + 3, body.Right - 8, body.MidY);
        using var g = Shapes.Vertical(gloss, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 10));
        c.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, g);
    }

    /// <summary>
    /// BarBackground turned on its side: the radius comes from the width, and the caps lie at the
    /// top and bottom.
    /// </summary>
    private static void VerticalBarBackground(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 2);
        using (var face = Shapes.Fill(new SKColor(0x4A, 0x2C, 0x14, 0xD0))) c.DrawRoundRect(body, body.Width / 2, body.Width / 2, face);
        using var edge = Shapes.Stroke(new SKColor(0x2A, 0x16, 0x08, 0xE0), 2);
        c.DrawRoundRect(Shapes.Inset(body, 1), body.Width / 2 - 1, body.Width / 2 - 1, edge);
    }

    private static void VerticalBarFill(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 5);
        // The gradient runs across the bar, so stretching it in height leaves the shading
        // unchanged.
        using (var face = Horizontal(body, Palette.Blue.Light, Palette.Blue.Dark)) c.DrawRoundRect(body, body.Width / 2, body.Width / 2, face);
        var gloss = new SKRect(body.Left + 3, body.Top + 8, body.MidX, body.Bottom - 8);
        using var g = Horizontal(gloss, new SKColor(255, 255, 255, 120), new SKColor(255, 255, 255, 10));
        c.DrawRoundRect(gloss, gloss.Width / 2, gloss.Width / 2, g);
    }

    /// <summary>
    /// The sideways partner of Shapes.Vertical, needed by the upright bar. The caller disposes the
    /// paint.
    /// </summary>
    private static SKPaint Horizontal(SKRect r, SKColor left, SKColor right) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.MidY), new SKPoint(r.Right, r.MidY), [left, right], SKShaderTileMode.Clamp),
    };

    private static void Toggle(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        // Height 62 gives caps of radius 31, ending at x = 34, the side border in Recipe.
        var body = Shapes.Inset(r, 3);
        using (var face = Shapes.Vertical(body, tone.Base, tone.Dark)) c.DrawRoundRect(body, body.Height / 2, body.Height / 2, face);
        // The 5-pixel stroke reaches 2.5 pixels outside the body, just within the inset of 3.
        using var inner = new SKPaint { IsAntialias = true, Color = tone.Lip.WithAlpha(150), Style = SKPaintStyle.Stroke, StrokeWidth = 5, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Inner, 3) };
        c.DrawRoundRect(body, body.Height / 2, body.Height / 2, inner);
    }

    private static void Knob(SKCanvas c, SKRect r)
    {
        // Centres and radii are fixed for the 60-pixel sprite and ignore `r`. The shadow sits 3
        // pixels below the face, so it shows mainly under the knob.
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(30, 32, 25, shadow);
        using var face = Shapes.Vertical(r, SKColors.White, new SKColor(0xE2, 0xE2, 0xE2));
        c.DrawCircle(30, 29, 25, face);
    }

    private static void SliderKnob(SKCanvas c, SKRect r)
    {
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(34, 37, 28, shadow);
        using (var rim = Shapes.Fill(Palette.Gold.Lip)) c.DrawCircle(34, 34, 29, rim);
        using var face = Shapes.Vertical(r, Palette.Gold.Light, Palette.Gold.Dark);
        // Smaller than the rim and 2 pixels higher, so the rim shows 2 pixels at the top and 6 at
        // the bottom, like a raised cap. Coordinates assume the 68-pixel sprite.
        c.DrawCircle(34, 32, 25, face);
    }

    /// <summary>A gold coin with a raised rim and a dollar sign.</summary>
    public static void Coin(SKCanvas c, SKRect r)
    {
        // The radius comes from the width alone, so pass a square. The 6 pixels held back leave
        // room for the shadow and lower edge; a width of 12 or less leaves no coin. A 128-pixel
        // sprite gives radius 58.
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 6;
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(cx, cy + 4, radius, shadow);
        using (var edge = Shapes.Fill(Palette.Gold.Lip)) c.DrawCircle(cx, cy + 2, radius, edge);
        using (var rim = Shapes.Vertical(r, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawCircle(cx, cy, radius, rim);
        // This gradient brightens downwards while the rim's darkens, which makes the face look
        // sunk within a raised rim.
        using (var face = Shapes.Vertical(r, Palette.Gold.Base, Palette.Gold.Light)) c.DrawCircle(cx, cy, radius * 0.78f, face);
        using (var ring = Shapes.Stroke(Palette.Gold.Dark.WithAlpha(170), radius * 0.05f)) c.DrawCircle(cx, cy, radius * 0.78f, ring);
        DollarSign(c, cx, cy, radius * 0.5f, Palette.Gold.Lip);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2) };
        // A soft highlight at the upper left, drawn last so that it lies over the sign as well.
        c.DrawOval(new SKRect(cx - radius * 0.55f, cy - radius * 0.8f, cx - radius * 0.05f, cy - radius * 0.45f), shine);
    }

    /// <summary>An S of two arcs with a bar through it, drawn as strokes so it needs no font.</summary>
    public static void DollarSign(SKCanvas c, float cx, float cy, float size, SKColor color)
    {
        using var p = Shapes.Stroke(color, size * 0.22f);
        var half = size * 0.42f;
        using var path = new SKPath();
        // Angles run clockwise from the right. This arc starts at 20 and turns back 290 degrees,
        // over the top and down the left, to end at the bottom of its oval: the point (cx, cy).
        path.AddArc(new SKRect(cx - half, cy - size * 0.82f, cx + half, cy), 20, -290);
        // Starts at that same point, the top of the lower oval, and turns the other way, so the
        // two arcs join as an S.
        path.AddArc(new SKRect(cx - half, cy, cx + half, cy + size * 0.82f), -90, 290);
        c.DrawPath(path, p);
        // The bar reaches 0.98 of `size` each way, past the arcs' 0.82, so its ends stick out
        // above and below.
        c.DrawLine(cx, cy - size * 0.98f, cx, cy + size * 0.98f, p);
    }

    private static void CloseButton(SKCanvas c, SKRect r)
    {
        // Raised 2 pixels to make room for the shadow below. At 104 pixels the radius is 44, and
        // the red face of 38 leaves a white ring 6 pixels wide.
        float cx = r.MidX, cy = r.MidY - 2, radius = r.Width / 2 - 8;
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(cx, cy + 5, radius, shadow);
        using (var rim = Shapes.Fill(SKColors.White)) c.DrawCircle(cx, cy, radius, rim);
        using (var face = Shapes.Vertical(r, Palette.Red.Light, Palette.Red.Dark)) c.DrawCircle(cx, cy, radius - 6, face);
        Shapes.Cross(c, cx, cy, radius * 0.36f, radius * 0.24f, SKColors.White);
    }

    private static void Tab(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        // The body runs 40 pixels past the bottom, so its lower corners start at y 104 on a
        // 100-pixel sprite. The clip removes them, leaving a square, open lower edge without a rim
        // line.
        var body = new SKRect(r.Left + 4, r.Top + 4, r.Right - 4, r.Bottom + 40);
        c.Save();
        c.ClipRect(new SKRect(0, 0, r.Right, r.Bottom));
        using (var face = Shapes.Vertical(body, tone.Light, tone.Base)) c.DrawRoundRect(body, 36, 36, face);
        using (var rim = Shapes.Stroke(tone.Dark, 3)) c.DrawRoundRect(Shapes.Inset(body, 1.5f), 35, 35, rim);
        c.Restore();
    }

    private static void InputBox(SKCanvas c, SKRect r)
    {
        var body = Shapes.Inset(r, 3);
        using (var face = Shapes.Fill(SKColors.White)) c.DrawRoundRect(body, 22, 22, face);
        using var edge = Shapes.Stroke(new SKColor(0xC9, 0xA8, 0x78), 3);
        // An inset of 1.5 is half the stroke, so the border stays within the white face.
        c.DrawRoundRect(Shapes.Inset(body, 1.5f), 21, 21, edge);
    }

    private static void Glow(SKCanvas c, SKRect r)
    {
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.MidY), r.Width / 2, [SKColors.White, new SKColor(255, 255, 255, 90), SKColors.Transparent], [0f, 0.35f, 1f], SKShaderTileMode.Clamp),
        };
        // Fills the whole square: the corners lie beyond the gradient's radius, where Clamp
        // repeats the last, transparent stop, so the glow still looks round.
        c.DrawRect(r, p);
    }

    private static void Star(SKCanvas c, SKRect r)
    {
        using var path = Shapes.Star(r.MidX, r.MidY + 3, r.Width / 2 - 6, r.Width / 4 - 2);
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
        {
            c.Save();
            // Shifts the canvas so that one path serves the shadow too. The restore must come
            // before the face and rim, or they would move down with it.
            c.Translate(0, 3);
            c.DrawPath(path, shadow);
            c.Restore();
        }
        using (var face = Shapes.Vertical(r, Palette.Gold.Light, Palette.Gold.Dark)) c.DrawPath(path, face);
        using var rim = Shapes.Stroke(Palette.Gold.Lip, 3);
        c.DrawPath(path, rim);
    }
}
