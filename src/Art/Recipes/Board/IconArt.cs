/*
 * Builds recipes for three icon sets. Task and branch icons go through Badge, which paints a round
 * plate and then runs a callback for the symbol on top. Spin icons have no plate: they look up a
 * reward coin in EffectArt by name and run its painter, so a change to that coin changes the icon
 * too. Nothing is painted until a recipe's Paint is called.
 */
using System.Globalization;
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>
/// Small UI icons: the four task icons ("task" + the task's icon name), the spin wheel's prize
/// pictures ("couple", "PP", "amz") and the grow-reward badge of every branch (by branch id).
/// </summary>
public static class IconArt
{
    /// <summary>The icon names used by the tree tasks.</summary>
    public static readonly IReadOnlyList<string> TaskIconNames = ["money", "collect", "tree", "branch"];

    /// <summary>Branches with a grow reward (1 to the tree's last branch).</summary>
    public const int BranchCount = 31;

    /// <summary>
    /// The order decides the branch colours, because BranchRewardIcons cycles through the array by
    /// branch id.
    /// </summary>
    private static readonly Palette.Tone[] s_slotTones = [Palette.Green, Palette.Orange, Palette.Blue, Palette.Purple, Palette.Red];

    public static IEnumerable<SpriteRecipe> TaskIcons() =>
    [
        new("taskmoney", 96, 96, (c, r) => Badge(c, r, Palette.Gold, () => UiSkin.Coin(c, Shapes.Inset(r, 20)))),
        new("taskcollect", 96, 96, (c, r) => Badge(c, r, Palette.Blue, () => Hand(c, r))),
        new("tasktree", 96, 96, (c, r) => Badge(c, r, Palette.Green, () => Sapling(c, r, Palette.Green))),
        new("taskbranch", 96, 96, (c, r) => Badge(c, r, Palette.Orange, () => Arrow(c, r))),
    ];

    public static IEnumerable<SpriteRecipe> SpinIcons() =>
    [
        new("couple", 96, 96, (c, r) => Draw(c, r, EffectArt.CoinNames[3])),
        new("PP", 96, 96, (c, r) => Draw(c, r, EffectArt.CoinNames[0])),
        new("amz", 96, 96, (c, r) => Draw(c, r, EffectArt.CoinNames[1])),
    ];

    public static IEnumerable<SpriteRecipe> BranchRewardIcons()
    {
        for (var id = 1; id <= BranchCount; id++)
        {
            // Ids start at 1, hence the subtraction: branch 1 is green, 5 is red, 6 is green
            // again. The variable is declared inside the loop, so each painter keeps its own tone.
            var tone = s_slotTones[(id - 1) % s_slotTones.Length];
            yield return new SpriteRecipe(id.ToString(CultureInfo.InvariantCulture), 96, 96, (c, r) => Badge(c, r, tone, () => Sapling(c, r, tone)));
        }
    }

    /// <summary>
    /// Searches when painting, not when the recipe is built. First throws if the name is missing,
    /// so a coin renamed apart from CoinNames fails here.
    /// </summary>
    private static void Draw(SKCanvas c, SKRect r, string effectSprite)
    {
        var recipe = EffectArt.Sprites().First(s => s.Name == effectSprite);
        recipe.Paint(c, r);
    }

    /// <summary>
    /// On 96 pixels the white disc has radius 42 and the face 37, leaving a 5-pixel white ring. The
    /// callback runs last and is not clipped, so a symbol must fit the face by itself.
    /// </summary>
    private static void Badge(SKCanvas c, SKRect r, Palette.Tone tone, Action inside)
    {
        float cx = r.MidX, cy = r.MidY, radius = r.Width / 2 - 6;
        using (var shadow = new SKPaint { IsAntialias = true, Color = Palette.Shadow, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) }) c.DrawCircle(cx, cy + 3, radius, shadow);
        using (var rim = Shapes.Fill(SKColors.White)) c.DrawCircle(cx, cy, radius, rim);
        using (var face = Shapes.Vertical(r, tone.Light, tone.Base)) c.DrawCircle(cx, cy, radius - 5, face);
        inside();
    }

    /// <summary>
    /// Palm and finger are opaque white and overlap by 8 pixels, so they merge into one shape; the
    /// ring marks the fingertip.
    /// </summary>
    private static void Hand(SKCanvas c, SKRect r)
    {
        using var palm = Shapes.Fill(SKColors.White);
        c.DrawRoundRect(new SKRect(r.MidX - 14, r.MidY - 4, r.MidX + 14, r.MidY + 22), 10, 10, palm);
        c.DrawRoundRect(new SKRect(r.MidX - 6, r.MidY - 26, r.MidX + 6, r.MidY + 4), 6, 6, palm);
        using var ring = Shapes.Stroke(new SKColor(255, 255, 255, 160), 3);
        c.DrawCircle(r.MidX, r.MidY - 26, 12, ring);
    }

    /// <summary>
    /// The tone colours just the ring, while the leaves stay green. The ring's radius of half the
    /// width less 11 equals that of Badge's face, so it covers the seam with the white border.
    /// </summary>
    private static void Sapling(SKCanvas c, SKRect r, Palette.Tone tone)
    {
        using (var stem = Shapes.Stroke(Palette.Wood, 6)) c.DrawLine(r.MidX, r.Bottom - 22, r.MidX, r.MidY - 6, stem);
        using var leaf = Shapes.Vertical(r, Palette.Green.Light, Palette.Green.Dark);
        c.DrawOval(new SKRect(r.MidX - 26, r.MidY - 18, r.MidX, r.MidY + 2), leaf);
        c.DrawOval(new SKRect(r.MidX, r.MidY - 26, r.MidX + 26, r.MidY - 4), leaf);
        using var rim = Shapes.Stroke(tone.Lip.WithAlpha(150), 2);
        c.DrawCircle(r.MidX, r.MidY, r.Width / 2 - 11, rim);
    }

    private static void Arrow(SKCanvas c, SKRect r)
    {
        using var path = new SKPath();
        // Traces the outline clockwise from the tip; the head is 44 wide and the shaft 18.
        path.MoveTo(r.MidX, r.Top + 20);
        path.LineTo(r.MidX + 22, r.MidY);
        path.LineTo(r.MidX + 9, r.MidY);
        path.LineTo(r.MidX + 9, r.Bottom - 22);
        path.LineTo(r.MidX - 9, r.Bottom - 22);
        path.LineTo(r.MidX - 9, r.MidY);
        path.LineTo(r.MidX - 22, r.MidY);
        path.Close();
        using var white = Shapes.Fill(SKColors.White);
        c.DrawPath(path, white);
    }
}
