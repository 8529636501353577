using Coingrove.Art.Atlas;
using Coingrove.Art.Recipes;
using SkiaSharp;

namespace Coingrove.Art.Tests;

public sealed class AtlasBakerTests
{
    private static AtlasRecipe TwoSquares(int revision = 1) => new("Test", [
        new SpriteRecipe("red", 10, 10, (c, r) => c.Clear(SKColors.Red)) { Revision = revision },
        new SpriteRecipe("half", 10, 20, (c, r) => c.Clear(new SKColor(255, 255, 255, 128))) { Border = (2, 3, 4, 5) },
    ]);

    [Fact]
    public void Baked_pages_are_premultiplied_with_extruded_edges_and_gaps_between_sprites()
    {
        var atlas = AtlasBaker.Bake(TwoSquares());
        var page = atlas.Pages.Single();
        var red = atlas.Sprites.Single(s => s.Name == "red");
        var half = atlas.Sprites.Single(s => s.Name == "half");
        Assert.Equal((2f, 3f, 4f, 5f), (half.BorderLeft, half.BorderBottom, half.BorderRight, half.BorderTop));

        byte[] At(int x, int y) => page.Pixels.AsSpan((y * page.Width + x) * 4, 4).ToArray();
        // Extruded edge: the pixels just outside the sprite repeat its border.
        Assert.Equal(At(red.X, red.Y), At(red.X - 1, red.Y));
        Assert.Equal(At(red.X + red.Width - 1, red.Y), At(red.X + red.Width + AtlasBaker.Extrude - 1, red.Y));
        // Premultiplied: a half-transparent white stores about 128 in every channel.
        Assert.InRange(At(half.X + 5, half.Y + 5)[0], 126, 130);
        Assert.All(Enumerable.Range(0, page.Pixels.Length / 4), i => Assert.True(page.Pixels[i * 4] <= page.Pixels[i * 4 + 3]));
        // Slots never overlap, extrusion included.
        Assert.True(red.X >= half.X + half.Width + 2 * AtlasBaker.Extrude || half.X >= red.X + red.Width + 2 * AtlasBaker.Extrude || red.Y != half.Y);
    }

    [Fact]
    public void The_cache_reads_back_an_unchanged_recipe_and_bakes_a_changed_one()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-art-");
        var cache = new AtlasCache(dir.FullName);
        var first = cache.Get(TwoSquares());
        Assert.True(cache.LastWasBaked);
        var again = cache.Get(TwoSquares());
        Assert.False(cache.LastWasBaked);
        Assert.Equal(first.Pages[0].Pixels, again.Pages[0].Pixels);
        Assert.Equal(first.Sprites.Select(s => (s.Name, s.X, s.Y)), again.Sprites.Select(s => (s.Name, s.X, s.Y)));

        cache.Get(TwoSquares(revision: 2));
        Assert.True(cache.LastWasBaked);

        // A damaged cache entry is baked again rather than trusted (both entries are damaged: the
        // order of their files says nothing about which is which).
        foreach (var pageFile in Directory.GetFiles(dir.FullName, "*-p0.rgba")) File.WriteAllBytes(pageFile, [1, 2, 3]);
        cache.Get(TwoSquares());
        Assert.True(cache.LastWasBaked);
        cache.Get(TwoSquares(revision: 2));
        Assert.True(cache.LastWasBaked);

        // So is a page of the right size whose bytes are not the ones baked.
        var good = cache.Get(TwoSquares()).Pages[0].Pixels;
        foreach (var file in Directory.GetFiles(dir.FullName, "*-p0.rgba"))
        {
            var page = File.ReadAllBytes(file);
            page[page.Length / 2] ^= 0xff;
            File.WriteAllBytes(file, page);
        }
        var rebaked = cache.Get(TwoSquares());
        Assert.True(cache.LastWasBaked);
        Assert.Equal(good, rebaked.Pages[0].Pixels);
        dir.Delete(true);
    }

    [Fact]
    public void The_ui_skin_bakes_every_sprite_onto_pages_deterministically()
    {
        var a = AtlasBaker.Bake(UiSkin.Recipe());
        var b = AtlasBaker.Bake(UiSkin.Recipe());
        Assert.Equal(UiSkin.Recipe().Sprites.Count, a.Sprites.Count);
        Assert.Contains(a.Sprites, s => s.Name == "btn_green_pressed");
        Assert.Equal(a.ContentHash, b.ContentHash);
        Assert.Equal(a.Pages.Select(p => p.Pixels), b.Pages.Select(p => p.Pixels));
        // The reward art lies on pages of its own, the widgets and the main screen share theirs.
        var rewards = UiSkin.Recipe().Sprites.Where(s => s.PageGroup == UiSkin.RewardsGroup).Select(s => s.Name).ToHashSet();
        Assert.Contains("rw_wheel", rewards);
        Assert.Empty(a.Sprites.Where(s => rewards.Contains(s.Name)).Select(s => s.Page).Intersect(a.Sprites.Where(s => !rewards.Contains(s.Name)).Select(s => s.Page)));
        Assert.Single(a.Sprites.Where(s => s.Name is "coin" or "panel" or "round_green" or "hud_level").Select(s => s.Page).Distinct());
        var preview = Environment.GetEnvironmentVariable("COINGROVE_ART_PREVIEW");
        if (!string.IsNullOrEmpty(preview)) File.WriteAllBytes(preview, AtlasCache.EncodePng(a.Pages[0]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_page_group_gets_pages_of_its_own_no_larger_than_its_sprites_need(bool mipmaps)
    {
        SpriteRecipe Square(string name, int side, string? group) => new(name, side, side, (c, r) => c.Clear(SKColors.Olive)) { PageGroup = group };
        var recipe = new AtlasRecipe("Grouped", [Square("a", 30, null), Square("b", 50, "panel"), Square("c", 20, null), Square("d", 1500, "big"), Square("e", 1500, "big")]) { Mipmaps = mipmaps };
        var atlas = AtlasBaker.Bake(recipe);
        int PageOf(string name) => atlas.Sprites.Single(s => s.Name == name).Page;

        // The common group first, then each group in the order the recipe names it; a group too
        // large for one page goes on over more pages of its own.
        Assert.Equal([0, 1, 0, 2, 3], new[] { "a", "b", "c", "d", "e" }.Select(PageOf));
        Assert.Equal(4, atlas.Pages.Count);
        foreach (var (page, i) in atlas.Pages.Select((p, i) => (p, i)))
        {
            var sprites = atlas.Sprites.Where(s => s.Page == i).ToList();
            var needed = (Width: sprites.Max(s => s.X + s.Width + AtlasBaker.Extrude), Height: sprites.Max(s => s.Y + s.Height + AtlasBaker.Extrude));
            Assert.True(page.Width >= needed.Width && page.Height >= needed.Height, $"page {i} ({page.Width}x{page.Height}) cuts off its sprites");
            // A plain page only rounds up to a step of four; a mipmapped one to a step of sixteen.
            var step = mipmaps ? 16 : 4;
            Assert.True(page.Width % step == 0 && page.Height % step == 0 && page.Width < needed.Width + step + AtlasBaker.Gap && page.Height < needed.Height + step + AtlasBaker.Gap,
                $"page {i} is {page.Width}x{page.Height} for {needed}");
        }
        // The group is part of what the cache keys on.
        Assert.NotEqual(atlas.ContentHash, AtlasBaker.ContentHash(recipe with { Sprites = [.. recipe.Sprites.Select(s => s with { PageGroup = null })] }));
    }

    [Fact]
    public void Sprites_are_packed_tightly_and_their_slots_never_overlap()
    {
        // One tall sprite and many small ones: packed in rows, the small ones would leave most of
        // the tall one's row empty.
        SpriteRecipe Box(string name, int w, int h) => new(name, w, h, (c, r) => c.Clear(SKColors.Teal));
        var mixed = new AtlasRecipe("Mixed", [Box("tall", 100, 400), .. Enumerable.Range(0, 16).Select(i => Box($"square{i}", 100, 100))]);
        var page = AtlasBaker.Bake(mixed).Pages.Single();
        var slots = mixed.Sprites.Sum(s => (s.Width + 2 * AtlasBaker.Extrude + AtlasBaker.Gap) * (s.Height + 2 * AtlasBaker.Extrude + AtlasBaker.Gap));
        Assert.True(page.Width * page.Height <= 1.25 * slots, $"a {page.Width}x{page.Height} page for {slots} pixels of slots");

        foreach (var recipe in new[] { mixed, UiSkin.Recipe(), TreeArt.Recipe() })
        {
            var atlas = AtlasBaker.Bake(recipe);
            foreach (var onPage in atlas.Sprites.GroupBy(s => s.Page))
            {
                var (width, height) = (atlas.Pages[onPage.Key].Width, atlas.Pages[onPage.Key].Height);
                var boxes = onPage.Select(s => (s.Name, X0: s.X - AtlasBaker.Extrude, Y0: s.Y - AtlasBaker.Extrude, X1: s.X + s.Width + AtlasBaker.Extrude, Y1: s.Y + s.Height + AtlasBaker.Extrude)).ToList();
                Assert.All(boxes, b => Assert.True(b.X0 >= 0 && b.Y0 >= 0 && b.X1 <= width && b.Y1 <= height, $"{recipe.Name}: {b.Name} runs off its {width}x{height} page"));
                for (var i = 0; i < boxes.Count; i++)
                    for (var j = i + 1; j < boxes.Count; j++)
                    {
                        var (a, b) = (boxes[i], boxes[j]);
                        Assert.False(a.X0 < b.X1 && b.X0 < a.X1 && a.Y0 < b.Y1 && b.Y0 < a.Y1, $"{recipe.Name}: {a.Name} and {b.Name} overlap");
                    }
            }
        }
    }

    [Fact]
    public void Two_sprites_with_one_name_are_refused()
    {
        var recipe = new AtlasRecipe("Dup", [new SpriteRecipe("a", 4, 4, (c, r) => { }), new SpriteRecipe("a", 4, 4, (c, r) => { })]);
        Assert.Contains("two sprites named 'a'", Assert.Throws<ArgumentException>(() => AtlasBaker.Bake(recipe)).Message);
    }
}
