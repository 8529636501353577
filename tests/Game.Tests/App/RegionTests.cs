/*
 * Checks that the player's region overrides the app's fallback and that a blank one does not.
 */
namespace Coingrove.Game.Tests.App;

[Collection(GameCollection.Name)]
public sealed class RegionTests
{
    [Fact]
    public void The_players_region_wins_unless_it_is_blank()
    {
        using var f = new AppFixture();
        // Read before the test sets a region, so the blank case has something to match.
        var fallback = f.App.LanCurrentRegion;
        Assert.False(string.IsNullOrWhiteSpace(fallback));

        f.Player.UpdateLanRegion("Brazil");
        Assert.Equal("Brazil", f.App.LanCurrentRegion);

        f.Player.UpdateLanRegion("   ");
        Assert.Equal(fallback, f.App.LanCurrentRegion);
    }
}
