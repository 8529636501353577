using System.Text.Json;
using SkiaSharp;

namespace Coingrove.Art.Atlas;

/// <summary>
/// Keeps baked atlases in a folder, keyed by content hash: a recipe that has not changed is read
/// back (raw premultiplied pages, exact and fast) instead of painted again. A PNG of each page is
/// written beside it for people to look at. A cache entry that cannot be read is baked again.
/// </summary>
public sealed class AtlasCache(string folder)
{
    private static readonly JsonSerializerOptions s_json = new() { IncludeFields = false };

    public string Folder { get; } = folder;

    /// <summary>True when the last <see cref="Get"/> painted the atlas instead of reading it back.</summary>
    public bool LastWasBaked { get; private set; }

    public BakedAtlas Get(AtlasRecipe recipe)
    {
        var hash = AtlasBaker.ContentHash(recipe);
        var stem = Path.Combine(Folder, $"{recipe.Name}-{hash}");
        var cached = TryRead(stem);
        if (cached != null)
        {
            LastWasBaked = false;
            return cached;
        }
        var baked = AtlasBaker.Bake(recipe);
        Write(stem, baked);
        LastWasBaked = true;
        return baked;
    }

    private sealed record Index(string Name, string ContentHash, int[][] PageSizes, List<BakedSprite> Sprites);

    private static BakedAtlas? TryRead(string stem)
    {
        try
        {
            if (!File.Exists(stem + ".json")) return null;
            var index = JsonSerializer.Deserialize<Index>(File.ReadAllText(stem + ".json"), s_json);
            if (!IsComplete(index)) return null;
            var pages = new List<BakedPage>();
            for (var i = 0; i < index.PageSizes.Length; i++)
            {
                var pixels = File.ReadAllBytes($"{stem}-p{i}.rgba");
                var (w, h) = (index.PageSizes[i][0], index.PageSizes[i][1]);
                if (pixels.Length != w * h * 4) return null;
                pages.Add(new BakedPage(w, h, pixels));
            }
            return new BakedAtlas(index.Name, index.ContentHash, pages, index.Sprites);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    // An index cut short or written by hand ("{}", "null", a page without its height) is no entry.
    private static bool IsComplete([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Index? index) =>
        index is { Name: not null, ContentHash: not null, PageSizes: not null, Sprites: not null }
        && index.PageSizes.All(p => p is [> 0, > 0])
        && index.Sprites.All(s => s is { Name: not null, PhysicsShapes: not null } && s.Page >= 0 && s.Page < index.PageSizes.Length);

    private static void Write(string stem, BakedAtlas atlas)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(stem)!);
        for (var i = 0; i < atlas.Pages.Count; i++)
        {
            var page = atlas.Pages[i];
            WriteAtomic($"{stem}-p{i}.rgba", page.Pixels);
            WriteAtomic($"{stem}-p{i}.png", EncodePng(page));
        }
        var index = new Index(atlas.Name, atlas.ContentHash, [.. atlas.Pages.Select(p => new[] { p.Width, p.Height })], [.. atlas.Sprites]);
        // The index goes last: a cache entry counts only once all of its pages are on disk.
        WriteAtomic(stem + ".json", JsonSerializer.SerializeToUtf8Bytes(index, s_json));
    }

    /// <summary>A PNG of a page (un-premultiplied, as PNG stores it).</summary>
    public static byte[] EncodePng(BakedPage page)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(page.Width, page.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        page.Pixels.CopyTo(bitmap.GetPixelSpan());
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void WriteAtomic(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
