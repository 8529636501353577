/*
 * Checks how AtlasCache keeps its folder in order when an index is unusable or a recipe changes.
 * Each test bakes into a fresh temporary folder, alters the index or the recipe, then calls Get
 * again. LastWasBaked describes the latest Get, so it has to be read before the next one. The
 * folder is deleted in a finally block, so a failed assertion doesn't leave it behind.
 */
using Coingrove.Art.Atlas;
using SkiaSharp;

namespace Coingrove.Art.Tests;

public class AtlasCacheIndexTests
{
    [Theory]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{\"Name\":\"r\",\"ContentHash\":\"x\",\"PageSizes\":[[64]],\"Sprites\":[]}")]
    [InlineData("{\"Name\":\"r\",\"ContentHash\":\"x\",\"PageSizes\":[[64,64]]}")]
    [InlineData("{\"Name\":\"r\",\"ContentHash\":\"x\",\"PageSizes\":[[64,64]],\"Sprites\":[null]}")]
    public void An_index_with_missing_fields_counts_as_no_entry_and_is_baked_again(string json)
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-art-");
        try
        {
            var recipe = new AtlasRecipe("r", [new SpriteRecipe("a", 8, 8, (c, r) => c.Clear(SKColors.Red))]);
            var cache = new AtlasCache(dir.FullName);
            cache.Get(recipe);
            // One recipe was baked into an empty folder, so its index is the one at position 0.
            // The page files stay intact, which leaves the index as the only reason to bake again.
            File.WriteAllText(Directory.GetFiles(dir.FullName, "*.json")[0], json);

            var again = cache.Get(recipe);

            Assert.True(cache.LastWasBaked);
            Assert.Equal("a", Assert.Single(again.Sprites).Name);
            // The rebake wrote a sound index: the next read uses it.
            cache.Get(recipe);
            Assert.False(cache.LastWasBaked);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}

public class AtlasCacheUpdateTests
{
    [Fact]
    public void A_changed_recipe_replaces_its_older_entry_and_leaves_other_atlases_alone()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-art-");
        try
        {
            static SpriteRecipe Sprite(string name) => new(name, 8, 8, (c, r) => c.Clear(SKColors.Red));
            var cache = new AtlasCache(dir.FullName);
            var skin = new AtlasRecipe("skin", [Sprite("a")]);
            // A neighbour whose name begins with the first one's, and an unrelated file.
            var skinRewards = new AtlasRecipe("skin-rewards", [Sprite("b")]);
            cache.Get(skin);
            cache.Get(skinRewards);
            File.WriteAllText(Path.Combine(dir.FullName, "skin-notes.txt"), "kept");
            // Names are enough here: a changed recipe gets new file names, so old and new entries
            // can be told apart without reading them.
            var before = Directory.GetFiles(dir.FullName).Select(Path.GetFileName).ToHashSet();

            var updated = skin with { Revision = 2 };
            cache.Get(updated);
            var after = Directory.GetFiles(dir.FullName).Select(Path.GetFileName).ToHashSet();

            Assert.True(cache.LastWasBaked);
            // The prefix "skin-" also matches the neighbour and the notes file, so both are taken
            // out to leave the first entry's own files.
            var skinFiles = before.Where(f => f!.StartsWith("skin-", StringComparison.Ordinal) && !f.StartsWith("skin-rewards", StringComparison.Ordinal) && f != "skin-notes.txt").ToList();
            Assert.Equal(3, skinFiles.Count); // index, raw page, picture of the page
            Assert.All(skinFiles, f => Assert.DoesNotContain(f, after));
            Assert.All(before.Where(f => f!.StartsWith("skin-rewards", StringComparison.Ordinal) || f == "skin-notes.txt"), f => Assert.Contains(f, after));
            // Three names go and three come, so the folder holds 3 + 3 + 1 = 7 files before and
            // after.
            Assert.Equal(3, after.Count(f => !before.Contains(f)));
            // Both atlases still read back from the cache.
            cache.Get(updated);
            Assert.False(cache.LastWasBaked);
            cache.Get(skinRewards);
            Assert.False(cache.LastWasBaked);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
