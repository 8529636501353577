using Coingrove.Art.Recipes;
using Coingrove.Art.Recipes.Rewards;
using Coingrove.Game.UI;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The reward pages name sprites the artist draws, and the wheel's glyph set draws every character it is asked for.</summary>
public sealed class RewardArtTests
{
    [Fact]
    public void Every_reward_sprite_a_page_names_is_in_the_skin_and_every_glyph_in_the_glyph_set()
    {
        var skin = UiSkin.Recipe().Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(RewardSprites.All, name => Assert.Contains(name, skin));
        var glyphs = SpinGlyphs.Recipe().Sprites.Select(s => s.Name).ToHashSet();
        Assert.All(RewardSprites.SpinGlyphs, c => Assert.Contains(c.ToString(), glyphs));
        Assert.Equal(RewardSprites.SpinGlyphSet, SpinGlyphs.AtlasName);
    }
}
