using System.Globalization;
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Board;

/// <summary>
/// The ten decorations a player buys for the board, in the order they unlock: picket fence,
/// flower bed, wishing well, ferris wheel (stand, wheel and cabin apart, so the wheel turns),
/// garden bench, lantern path, windmill, koi pond, treehouse and golden fountain. Each is drawn
/// once for the board ("deco_{id}", standing on its pivot) and once as a shop icon ("{id}").
/// </summary>
public static class DecorationArt
{
    public const int Count = 10;
    private const int Size = 240;

    private static readonly Action<SKCanvas, SKRect>[] s_painters =
        [DecorationPainters.Fence, DecorationPainters.FlowerBed, DecorationPainters.Well, FerrisWhole, DecorationPainters.Bench,
         DecorationPainters.Lanterns, DecorationPainters.Windmill, DecorationPainters.Pond, DecorationPainters.Treehouse, DecorationPainters.Fountain];

    /// <summary>The board pictures (with the ferris wheel in its three parts).</summary>
    public static IEnumerable<SpriteRecipe> BoardSprites()
    {
        for (var id = 1; id <= Count; id++)
        {
            if (id == 4) continue;
            yield return new SpriteRecipe(BoardName(id), Size, Size, s_painters[id - 1]) { PivotY = 0.04f };
        }
        yield return new SpriteRecipe("deco_4_stand", Size, Size, DecorationPainters.FerrisStand) { PivotY = 0.04f };
        yield return new SpriteRecipe("deco_4_wheel", 200, 200, DecorationPainters.FerrisWheel);
        yield return new SpriteRecipe("deco_4_cabin", 40, 40, DecorationPainters.FerrisCabin) { PivotY = 0.9f };
    }

    /// <summary>The shop icons, named by decoration id.</summary>
    public static IEnumerable<SpriteRecipe> Icons()
    {
        for (var id = 1; id <= Count; id++)
        {
            var paint = s_painters[id - 1];
            yield return new SpriteRecipe(id.ToString(CultureInfo.InvariantCulture), 160, 160, (c, r) =>
            {
                c.Save();
                c.Scale(r.Width / Size);
                paint(c, new SKRect(0, 0, Size, Size));
                c.Restore();
            });
        }
    }

    public static string BoardName(int id) => "deco_" + id.ToString(CultureInfo.InvariantCulture);

    private static void FerrisWhole(SKCanvas c, SKRect r)
    {
        DecorationPainters.FerrisStand(c, r);
        c.Save();
        c.Translate(r.MidX - 100, 20);
        DecorationPainters.FerrisWheel(c, new SKRect(0, 0, 200, 200));
        c.Restore();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            c.Save();
            c.Translate(r.MidX + 84 * MathF.Cos(a) - 20, 120 + 84 * MathF.Sin(a) - 4);
            DecorationPainters.FerrisCabin(c, new SKRect(0, 0, 40, 40));
            c.Restore();
        }
    }

    internal static void Shadow(SKCanvas c, SKRect r, float width)
    {
        using var p = new SKPaint { IsAntialias = true, Color = new SKColor(0x1F, 0x50, 0x12, 0x60), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
        c.DrawOval(new SKRect(r.MidX - width / 2, r.Bottom - 22, r.MidX + width / 2, r.Bottom - 4), p);
    }

    internal static SKPaint Wood(SKRect r) => Shapes.Vertical(r, new SKColor(0xC8, 0x8A, 0x4C), Palette.Wood);
}
