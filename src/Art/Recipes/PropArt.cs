using Coingrove.Art.Atlas;
using SkiaSharp;
using M = Coingrove.Art.Recipes.PropMoney;
using T = Coingrove.Art.Recipes.PropTreasures;

namespace Coingrove.Art.Recipes;

/// <summary>
/// One money thing per branch id, 1 to 30: the picture that hangs from a leaf on the branch
/// ("AtlasIconsPropBranch", with the outline it falls and lies with) and the same thing as a UI
/// icon ("AtlasIconsPropUI"). Sprites are named by the id.
/// </summary>
public static class PropArt
{
    /// <summary>Painted size of a hanging prop, pixels (0.84 world units).</summary>
    public const int BranchSize = 84;

    public const int IconSize = 112;

    /// <summary>Each kind: its painting on a 100 × 100 canvas and its outline there (y down).</summary>
    public static readonly IReadOnlyList<(string Kind, Action<SKCanvas> Paint, (float X, float Y)[] Outline)> Kinds =
    [
        ("gold coin", M.GoldCoin, Round(50, 50, 38)),
        ("dollar note", M.Bill, Turned(6, 26, 94, 74, -6)),
        ("silver coin", M.SilverCoin, Round(50, 50, 36)),
        ("money bag", M.MoneyBag, BagOutline),
        ("gold bar", M.GoldBar, [(8, 77), (92, 77), (78, 44), (70, 34), (30, 34), (22, 44)]),
        ("piggy bank", T.PiggyBank, [(10, 56), (20, 34), (34, 12), (44, 24), (64, 28), (82, 38), (96, 56), (84, 76), (74, 92), (24, 92), (14, 76)]),
        ("ruby", T.Ruby, [(12, 38), (30, 16), (70, 16), (88, 38), (50, 90)]),
        ("coin stack", M.CoinStack, [(18, 92), (82, 92), (82, 34), (18, 34)]),
        ("bundle of notes", M.BillStack, [(8, 84), (92, 84), (92, 20), (8, 20)]),
        ("emerald", T.Emerald, [(14, 34), (30, 14), (70, 14), (86, 34), (86, 66), (70, 86), (30, 86), (14, 66)]),
        ("wallet", M.Wallet, [(12, 84), (92, 84), (92, 48), (86, 30), (80, 12), (22, 20), (12, 34)]),
        ("sapphire", T.Sapphire, [(10, 44), (26, 22), (50, 14), (74, 22), (90, 44), (50, 90)]),
        ("gold nugget", T.Nugget, [(14, 62), (12, 42), (30, 26), (46, 28), (60, 18), (84, 28), (90, 56), (76, 80), (58, 82), (36, 88), (18, 80)]),
        ("treasure chest", T.Chest, [(10, 88), (90, 88), (90, 46), (78, 28), (50, 22), (22, 28), (10, 46)]),
        ("crown", T.Crown, [(12, 80), (8, 26), (30, 52), (50, 14), (70, 52), (92, 26), (88, 80)]),
        ("amethyst", T.Amethyst, [(30, 30), (50, 6), (70, 30), (72, 80), (50, 94), (28, 80)]),
        ("bank card", M.Card, Turned(10, 24, 90, 76, -10)),
        ("golden egg", T.GoldenEgg, Oval(50, 51, 37, 43)),
        ("pearl", T.Pearl, [(8, 72), (20, 52), (30, 26), (50, 16), (70, 26), (80, 52), (92, 72)]),
        ("ruby ring", T.Ring, [(34, 30), (42, 20), (58, 20), (66, 30), (80, 50), (82, 70), (68, 92), (32, 92), (18, 70), (20, 50)]),
        ("trophy", T.Trophy, [(8, 36), (22, 14), (78, 14), (92, 36), (70, 58), (60, 78), (72, 90), (28, 90), (40, 78), (30, 58)]),
        ("coin purse", M.Purse, [(14, 46), (40, 36), (56, 16), (78, 22), (86, 46), (80, 74), (50, 88), (20, 74)]),
        ("gold key", T.Key, Turned(6, 34, 94, 66, -35)),
        ("roll of notes", M.BillRoll, [(10, 72), (90, 72), (90, 30), (10, 30)]),
        ("safe", M.Safe, [(14, 90), (86, 90), (86, 16), (14, 16)]),
        ("golden apple", T.GoldenApple, [(12, 58), (20, 30), (40, 22), (50, 8), (64, 10), (80, 22), (90, 48), (82, 80), (62, 92), (38, 92), (18, 80)]),
        ("medal", T.Medal, [(30, 4), (70, 4), (62, 40), (76, 64), (66, 88), (34, 88), (24, 64), (38, 40)]),
        ("stack of gold bars", M.GoldBarStack, [(12, 93), (88, 93), (80, 62), (64, 44), (36, 44), (20, 62)]),
        ("diamond", T.Diamond, [(8, 36), (26, 14), (50, 10), (74, 14), (92, 36), (50, 92)]),
        ("golden money bag", M.GoldBag, BagOutline),
    ];

    private static (float X, float Y)[] BagOutline => [(36, 12), (64, 12), (62, 30), (84, 48), (90, 70), (76, 92), (24, 92), (10, 70), (16, 48), (38, 30)];

    /// <summary>The hanging pictures, with the outline each falls and lies with.</summary>
    public static IEnumerable<SpriteRecipe> BranchSprites() =>
        Kinds.Select((k, i) => new SpriteRecipe(Id(i), BranchSize, BranchSize, (c, r) => Paint(c, r, k.Paint)) { PhysicsShapes = [ToSprite(k.Outline, BranchSize)] });

    public static IEnumerable<SpriteRecipe> UiSprites() =>
        Kinds.Select((k, i) => new SpriteRecipe(Id(i), IconSize, IconSize, (c, r) => Paint(c, r, k.Paint)));

    private static string Id(int index) => (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Paint(SKCanvas c, SKRect r, Action<SKCanvas> paint)
    {
        c.Save();
        c.Scale(r.Width / 100f, r.Height / 100f);
        paint(c);
        c.Restore();
    }

    /// <summary>Canvas points (100 × 100, y down) as sprite pixels around the centre pivot, y up.</summary>
    private static (float X, float Y)[] ToSprite((float X, float Y)[] outline, int size) =>
        [.. outline.Select(p => ((p.X - 50) * size / 100f, (50 - p.Y) * size / 100f))];

    private static (float X, float Y)[] Round(float cx, float cy, float radius) => Oval(cx, cy, radius, radius);

    private static (float X, float Y)[] Oval(float cx, float cy, float rx, float ry) =>
        [.. Enumerable.Range(0, 14).Select(i => (cx + rx * MathF.Cos(i * MathF.Tau / 14), cy + ry * MathF.Sin(i * MathF.Tau / 14)))];

    /// <summary>A rectangle turned by <paramref name="degrees"/> around the canvas centre (as the painting turns it).</summary>
    private static (float X, float Y)[] Turned(float l, float t, float r, float b, float degrees)
    {
        var a = degrees * MathF.PI / 180;
        (float, float) Turn(float x, float y) =>
            (50 + (x - 50) * MathF.Cos(a) - (y - 50) * MathF.Sin(a), 50 + (x - 50) * MathF.Sin(a) + (y - 50) * MathF.Cos(a));
        return [Turn(l, t), Turn(r, t), Turn(r, b), Turn(l, b)];
    }
}
