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
