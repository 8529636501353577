using System.IO.Hashing;
using System.Text;
using SkiaSharp;

namespace Coingrove.Art.Atlas;

/// <summary>
/// Paints every sprite of a recipe into its own premultiplied bitmap and packs them tightly onto
/// pages (<see cref="RectPacker"/>). Each sprite's edge pixels are extruded outwards and slots are kept apart, so
/// bilinear sampling never pulls in a neighbour (no seams, no fringes).
/// </summary>
public static class AtlasBaker
{
    public const int MaxPageSize = 2048;
    public const int Extrude = 2;
    public const int Gap = 2;

    /// <summary>Changes when the baker's output format or packing changes.</summary>
    private const int BakerRevision = 4;

    /// <summary>
    /// A stable hash of everything that decides the baked pixels. Not a cryptographic one: it only
    /// names cache entries, and a cryptographic hash would load the system's crypto library (a few
    /// MiB resident) for every start that looks up an atlas.
    /// </summary>
    public static string ContentHash(AtlasRecipe recipe)
    {
        var text = new StringBuilder($"baker{BakerRevision}|{recipe.Name}|{recipe.Revision}{(recipe.Mipmaps ? "|mipmaps" : "")}");
        foreach (var s in recipe.Sprites)
        {
            text.Append(FormattableString.Invariant($"|{s.Name}:{s.Width}x{s.Height}:{s.PivotX},{s.PivotY}:{s.Border}:{s.Revision}"));
            if (s.PageGroup != null) text.Append(":group ").Append(s.PageGroup);
            foreach (var shape in s.PhysicsShapes) text.Append(':').AppendJoin(';', shape.Select(p => FormattableString.Invariant($"{p.X},{p.Y}")));
        }
        return Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(text.ToString())))[..16];
    }

    public static BakedAtlas Bake(AtlasRecipe recipe)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in recipe.Sprites)
        {
            if (!names.Add(s.Name)) throw new ArgumentException($"Atlas '{recipe.Name}' has two sprites named '{s.Name}'.", nameof(recipe));
            if (s.Width <= 0 || s.Height <= 0 || s.Width + 2 * Extrude > MaxPageSize || s.Height + 2 * Extrude > MaxPageSize)
                throw new ArgumentException($"Sprite '{s.Name}' of atlas '{recipe.Name}' has an unusable size {s.Width}x{s.Height}.", nameof(recipe));
        }

        var placements = Pack(recipe.Sprites);
        var pages = new List<BakedPage>();
        var sprites = new List<BakedSprite>();
        foreach (var pageGroup in placements.GroupBy(p => p.Page).OrderBy(g => g.Key))
        {
            var width = PageSide(pageGroup.Max(p => p.X + p.Recipe.Width + Extrude + Gap), recipe.Mipmaps);
            var height = PageSide(pageGroup.Max(p => p.Y + p.Recipe.Height + Extrude + Gap), recipe.Mipmaps);
            var pixels = new byte[width * height * 4];
            foreach (var p in pageGroup)
            {
                using var sprite = Paint(p.Recipe);
                Blit(sprite, pixels, width, height, p.X, p.Y);
                var r = p.Recipe;
                sprites.Add(new BakedSprite(r.Name, p.Page, p.X, p.Y, r.Width, r.Height, r.PivotX, r.PivotY,
                    r.Border.Left, r.Border.Bottom, r.Border.Right, r.Border.Top,
                    [.. r.PhysicsShapes.Select(shape => shape.SelectMany(v => new[] { v.X, v.Y }).ToArray())]));
            }
            pages.Add(new BakedPage(width, height, pixels));
        }
        return new BakedAtlas(recipe.Name, ContentHash(recipe), pages, sprites);
    }

    /// <summary>Paints one sprite alone (also used to look at a sprite by itself).</summary>
    public static SKBitmap Paint(SpriteRecipe recipe)
    {
        var bitmap = new SKBitmap(new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        recipe.Paint(canvas, new SKRect(0, 0, recipe.Width, recipe.Height));
        canvas.Flush();
        return bitmap;
    }

    private sealed record Placement(SpriteRecipe Recipe, int Page, int X, int Y);

    // Each page group on pages of its own, in the order the recipe first names them.
    private static List<Placement> Pack(IReadOnlyList<SpriteRecipe> recipes)
    {
        var result = new List<Placement>();
        foreach (var group in recipes.GroupBy(r => r.PageGroup))
            PackGroup(group, result.Count == 0 ? 0 : result.Max(p => p.Page) + 1, result);
        return result;
    }

    private static void PackGroup(IEnumerable<SpriteRecipe> recipes, int firstPage, List<Placement> result)
    {
        // Tallest first; each sprite's slot holds its extruded edges and the gap to the next one
        // (the gap may run past the page's far edges, where nothing follows).
        var ordered = recipes.OrderByDescending(r => r.Height).ThenByDescending(r => r.Width).ThenBy(r => r.Name, StringComparer.Ordinal).ToList();
        var slots = ordered.Select(r => new RectPacker.Box(r.Width + 2 * Extrude + Gap, r.Height + 2 * Extrude + Gap)).ToList();
        var places = RectPacker.Pack(slots, MaxPageSize + Gap);
        for (var i = 0; i < ordered.Count; i++)
            result.Add(new Placement(ordered[i], firstPage + places[i].Page, places[i].X + Extrude, places[i].Y + Extrude));
    }

    private static void Blit(SKBitmap sprite, byte[] page, int pageWidth, int pageHeight, int px, int py)
    {
        var src = sprite.GetPixelSpan();
        int w = sprite.Width, h = sprite.Height;
        for (var y = -Extrude; y < h + Extrude; y++)
        {
            var sy = Math.Clamp(y, 0, h - 1);
            var ty = py + y;
            if (ty < 0 || ty >= pageHeight) continue;
            for (var x = -Extrude; x < w + Extrude; x++)
            {
                var sx = Math.Clamp(x, 0, w - 1);
                var tx = px + x;
                if (tx < 0 || tx >= pageWidth) continue;
                src.Slice((sy * w + sx) * 4, 4).CopyTo(page.AsSpan((ty * pageWidth + tx) * 4, 4));
            }
        }
    }

    // A page is as large as its sprites need, in steps of four pixels: the driver keeps every
    // pixel of it. A mipmapped page goes in steps of sixteen, so its first four levels halve
    // evenly, each texel the mean of four below it, as on a power-of-two page.
    private static int PageSide(int needed, bool mipmaps)
    {
        var step = mipmaps ? 16 : 4;
        return Math.Min((needed + step - 1) / step * step, MaxPageSize);
    }
}
