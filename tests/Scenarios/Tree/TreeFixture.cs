using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Tree;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests.Tree;

/// <summary>The real game booted into play, with the tree service and records at hand.</summary>
internal sealed class TreeFixture : IDisposable
{
    /// <param name="game">The game to boot; a fresh one when none is given.</param>
    /// <param name="cashOffers">With the cash service open (the daily sign-in it pops up closed); without it (the default) no cash offer pops its panel over the tree every tenth collect.</param>
    public TreeFixture(HeadlessGame? game = null, bool cashOffers = false)
    {
        game ??= new HeadlessGame();
        Game = (cashOffers ? game : game.WithoutCashOffers()).Boot();
        Game.FramesUntil(() => Game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        Game.FramesUntil(() => Tree.TreeBehaviour != null, what: "the tree to be planted");
        // The loading curtain fades out over the tree; touches reach the tree once it is gone.
        Game.FramesUntil(() => Game.World.Scenes.Find(LoadingPage) is not { ActiveInHierarchy: true }, what: "the loading curtain to go");
        // With the cash service open the daily sign-in pops up over the tree: closed, play goes on.
        if (cashOffers) Game.DismissStartPopups();
    }

    public const string LoadingPage = "UILoading";

    public HeadlessGame Game { get; }

    public HearthCore Core => HearthCore.Main ?? throw new InvalidOperationException("No core.");

    public TreeManager Tree => (TreeManager)Core.Resolve<ITree>();

    public ITreeTask Tasks => Core.Resolve<ITreeTask>();

    public IEntityManager Records => Core.Resolve<IEntityManager>();

    public IConfigRead Config => Core.Resolve<IConfigRead>();

    public TreeBehaviour Live => Tree.TreeBehaviour ?? throw new InvalidOperationException("No tree.");

    /// <summary>Runs a game operation on the main loop to its end, stepping frames.</summary>
    public void Run(Func<Task> operation, int maxFrames = 600)
    {
        var task = operation();
        Game.FramesUntil(() => task.IsCompleted, maxFrames, "the operation to finish");
        task.GetAwaiter().GetResult();
    }

    /// <summary>The new-tree button: raise the tree level and grow the branch it opens.</summary>
    public void UpgradeAndGrow()
    {
        Run(async () =>
        {
            var upgrade = Tree.DoUpgradeTree();
            await Tree.DoGrowTree();
            await upgrade;
        });
    }

    public void GrowTo(int growLevel)
    {
        while (Records.TreeEntityExcute.TreeGrowLevel < growLevel) UpgradeAndGrow();
    }

    /// <summary>Quits the game as the player does, keeping its data folder for the next launch.</summary>
    public void Quit()
    {
        Game.Host.Dispose();
        Assert.Empty(Game.Errors);
    }

    public void Dispose() => Game.Dispose();
}
