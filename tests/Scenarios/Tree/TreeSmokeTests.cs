/*
 * Boots the game headless, waits for its log to report play, then checks that the trunk, branch 0,
 * and the tree's behaviour exist.
 */
using Coingrove.Game.Game;
using Coingrove.Game.Game.Tree;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests.Tree;

[Collection(GameCollection.Name)]
public sealed class TreeSmokeTests
{
    [Fact]
    public void The_game_plants_the_sapling()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        game.Frames(10);
        var trunk = game.Find("GameBoard//TreeBranch:0");
        Assert.NotNull(trunk.GetComponent<TreeBranch>());
        // The cast fails the test if ITree resolves to anything but a TreeManager.
        var tree = (TreeManager)HearthCore.Main!.Resolve<ITree>();
        Assert.NotNull(tree.TreeBehaviour);
    }
}
