using Coingrove.Art.Atlas;
using Coingrove.Art.Recipes;
using Coingrove.Wiring;

namespace Coingrove.Scenarios.Tests;

/// <summary>Art pages that stay in the art cache and are read from it, strip by strip, only when they are uploaded.</summary>
public sealed class CachedArtPageTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("coingrove-art-pages-");

    public void Dispose() => _dir.Delete(true);

    private static byte[] Strips(Engine.Rendering.Texture page, int rows)
    {
        var all = new byte[page.Width * page.Height * 4];
        for (var y = 0; y < page.Height; y += rows)
        {
            var count = Math.Min(rows, page.Height - y);
            page.PixelSource!.ReadRows(y, count, all.AsSpan(y * page.Width * 4, count * page.Width * 4));
        }
        return all;
    }

    [Fact]
    public void A_page_read_back_from_the_cache_holds_no_pixels_and_reads_as_painted_even_once_its_file_has_gone()
    {
        var recipe = MotionProps.Recipe();
        var painted = AtlasBaker.Bake(recipe).Pages[0].Pixels;
        var cache = new AtlasCache(_dir.FullName);
        cache.Get(recipe);
        var warnings = new List<string>();
        var atlas = ArtAtlasSource.ToEngine(cache.Get(recipe), paintAgain: () => AtlasBaker.Bake(recipe), warn: warnings.Add);
        Assert.False(cache.LastWasBaked);
        var page = atlas.GetSprites().First().Texture;
        Assert.Null(page.Pixels);
        // Strips of a size that does not divide the page, so the last one is short.
        Assert.Equal(painted, Strips(page, 37));
        Assert.Empty(warnings);

        foreach (var file in Directory.GetFiles(_dir.FullName, "*.rgba")) File.Delete(file);
        Assert.Equal(painted, Strips(page, 64));
        Assert.Contains(warnings, w => w.Contains("painting it again", StringComparison.Ordinal));
    }
}
