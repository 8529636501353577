using System.Text.Json;
using System.Text.RegularExpressions;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Coingrove.Art.Atlas;

/// <summary>
/// Keeps baked atlases in a folder, keyed by content hash: a recipe that has not changed is read
/// back (raw premultiplied pages, exact and fast) instead of painted again. A PNG of each page is
/// written beside it for people to look at. The index holds a hash of every page's bytes, so a
/// page that was damaged on disk is noticed and the atlas baked again; an entry that cannot be
/// read is baked again too. The cache is only a cache: when it cannot be written (a full disk)
/// its partial files are removed and the atlases stay painted in memory for the session.
/// An atlas whose recipe changed (a new version of the game) is baked under a new name; once that
/// entry is written, the atlas's older entries are removed, so updates do not pile up old art.
/// </summary>
public sealed partial class AtlasCache(string folder, Action<string>? warn = null)
{

    private readonly CacheFiles _files = new("an art cache", warn);

    public string Folder { get; } = folder;

    /// <summary>True when the last <see cref="Get"/> painted the atlas instead of reading it back.</summary>
    public bool LastWasBaked { get; private set; }

    /// <summary>False once a write failed: the session goes on without writing to the cache.</summary>
    public bool Writable { get; private set; } = true;

    public BakedAtlas Get(AtlasRecipe recipe)
    {
        var hash = AtlasBaker.ContentHash(recipe);
        var stem = StemOf(recipe, hash);
        var cached = TryRead(stem);
        if (cached != null)
        {
            LastWasBaked = false;
            return cached;
        }
        var baked = AtlasBaker.Bake(recipe);
        if (Writable && TryWrite(stem, baked)) RemoveOlderEntries(recipe.Name, hash);
        LastWasBaked = true;
        return baked;
    }

    /// <summary>Whether the cache has an entry for <paramref name="recipe"/> as it is now (not yet checked).</summary>
    public bool Holds(AtlasRecipe recipe) => File.Exists(StemOf(recipe, AtlasBaker.ContentHash(recipe)) + ".json");

    private string StemOf(AtlasRecipe recipe, string hash) => Path.Combine(Folder, $"{recipe.Name}-{hash}");

    /// <summary>The check of a page's bytes, as the index keeps it.</summary>
    public static string PageHash(byte[] pixels) => CacheHash.Of(pixels);

    private sealed record Index(string Name, string ContentHash, int[][] PageSizes, string[] PageHashes, List<BakedSprite> Sprites);

    // Made at build time: the index is read for every entry at start, and reflecting over it first would cost more than the reading.
    [JsonSerializable(typeof(Index))]
    private sealed partial class AtlasIndexJson : JsonSerializerContext;

    private BakedAtlas? TryRead(string stem)
    {
        try
        {
            if (!File.Exists(stem + ".json")) return null;
            var index = JsonSerializer.Deserialize(File.ReadAllText(stem + ".json"), AtlasIndexJson.Default.Index);
            if (!IsComplete(index)) return null;
            var pages = new List<BakedPage>();
            var checks = new string[index.PageHashes.Length];
            for (var i = 0; i < index.PageSizes.Length; i++)
            {
                var page = $"{stem}-p{i}.rgba";
                var (w, h) = (index.PageSizes[i][0], index.PageSizes[i][1]);
                // The page is checked here and read again when it is drawn: it stays in its file meanwhile.
                if (!CacheHash.FileMatches(page, (long)w * h * 4, index.PageHashes[i], out checks[i]))
                {
                    warn?.Invoke($"Art cache page {page} does not match its index; painting {index.Name} again.");
                    return null;
                }
                pages.Add(BakedPage.InFile(w, h, page));
            }
            if (Writable && index.PageHashes.Any(CacheHash.IsOlderKind)) TryWriteIndex(stem, index with { PageHashes = checks });
            return new BakedAtlas(index.Name, index.ContentHash, pages, index.Sprites);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    // An index cut short, written by hand ("{}", "null", a page without its height) or by an
    // older version (no page hashes) is no entry.
    private static bool IsComplete([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Index? index) =>
        index is { Name: not null, ContentHash: not null, PageSizes: not null, PageHashes: not null, Sprites: not null }
        && index.PageHashes.Length == index.PageSizes.Length
        && index.PageSizes.All(p => p is [> 0, > 0])
        && index.Sprites.All(s => s is { Name: not null, PhysicsShapes: not null } && s.Page >= 0 && s.Page < index.PageSizes.Length);

    private bool TryWrite(string stem, BakedAtlas atlas)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(stem)!);
            for (var i = 0; i < atlas.Pages.Count; i++)
            {
                var page = atlas.Pages[i];
                _files.WriteAtomic($"{stem}-p{i}.rgba", page.Pixels);
                _files.WriteAtomic($"{stem}-p{i}.png", EncodePng(page));
            }
            var index = new Index(atlas.Name, atlas.ContentHash, [.. atlas.Pages.Select(p => new[] { p.Width, p.Height })],
                [.. atlas.Pages.Select(p => PageHash(p.Pixels))], [.. atlas.Sprites]);
            // The index goes last: a cache entry counts only once all of its pages are on disk.
            WriteIndex(stem, index);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Writable = false;
            warn?.Invoke($"The art cache in {Folder} cannot be written ({e.Message}); the art is painted in memory for this session.");
            return false;
        }
    }

    // An entry's files: "{name}-{16 hex}.json" and its pages "{name}-{16 hex}-p{n}.rgba" / ".png".
    [GeneratedRegex(@"^-[0-9a-f]{16}(\.json|-p[0-9]+\.(rgba|png))$")]
    private static partial Regex EntryFileTail();

    /// <summary>Removes the files of <paramref name="name"/>'s entries other than <paramref name="hash"/>'s (what a failure leaves is tried again at the next bake).</summary>
    private void RemoveOlderEntries(string name, string hash)
    {
        string[] files;
        try
        {
            files = Directory.GetFiles(Folder, name + "-*");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (var file in files)
        {
            var tail = Path.GetFileName(file)[name.Length..];
            // Another atlas whose name starts with this one's ("UISkin-Rewards") does not match the tail.
            if (!EntryFileTail().IsMatch(tail) || tail.StartsWith("-" + hash, StringComparison.Ordinal)) continue;
            CacheFiles.TryDelete(file);
        }
    }

    private void WriteIndex(string stem, Index index) => _files.WriteAtomic(stem + ".json", JsonSerializer.SerializeToUtf8Bytes(index, AtlasIndexJson.Default.Index));

    // An entry from before the current check kind is written again with it; if that fails the old one still reads.
    private void TryWriteIndex(string stem, Index index)
    {
        try
        {
            WriteIndex(stem, index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"The art cache index {stem}.json could not be brought up to date ({e.Message}); it is checked the slower way.");
        }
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
}
