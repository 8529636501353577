using Coingrove.Art;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.UI.Main;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.MainScreen;

[Collection(GameCollection.Name)]
public sealed class EarlyGameScenarioTests
{
    /// <summary>
    /// From a new save to tree level 3 by taps, presses and swipes only: tasks, the new-tree
    /// button, upgrades across a star and held on a branch, two rains (one raised by three
    /// adverts) and a decoration, with the records checked on disk at each step.
    /// </summary>
    [Fact]
    public void The_early_game_plays_from_a_new_save_to_tree_level_3()
    {
        using var game = new HeadlessGame().WithoutCashOffers().Boot();
        var runner = game.RunScenario(File.ReadAllText(HostProcessTests.Example("early-game.json")), 400_000);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        Assert.Contains(game.Log.Lines, l => l.Contains("early game through tree level 3", StringComparison.Ordinal));
    }

    [Fact]
    public void The_skin_draws_every_main_screen_sprite_the_pages_name()
    {
        Assert.True(ArtCatalog.TryGetRecipe(SkinSprites.AtlasName, out var skin));
        var drawn = skin.Sprites.Select(s => s.Name).ToHashSet();
        var missing = MainSprites.All.Except(drawn).ToList();
        Assert.True(missing.Count == 0, "Not drawn: " + string.Join(", ", missing));
    }
}
