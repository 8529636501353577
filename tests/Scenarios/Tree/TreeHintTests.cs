using Coingrove.Game.App.Events;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Tree;

/// <summary>The first-play hand that points at the tree top while the sapling is left alone.</summary>
[Collection(GameCollection.Name)]
public sealed class TreeHintTests
{
    [Fact]
    public void A_trunk_touch_hides_the_hint_which_comes_back_3_seconds_later_until_the_tree_is_raised()
    {
        using var f = new TreeFixture();
        var hints = new List<bool>();
        f.Core.Events.Register(GameEventNames.EventToUITutorial, e => hints.Add(((EventToUITutorial)e!).IsStartTutorial), GameEventNames.Group);
        var trunk = f.Live.GetBranch(0);

        f.Tree.OnMouseDrag(trunk, trunk.PosCollider);
        Assert.Equal([false], hints);
        f.Game.Frames(60 * 3 - 6);
        Assert.Equal([false], hints);
        f.Game.Frames(12);
        Assert.Equal([false, true], hints);

        // Shown: the timer stops until the next trunk touch.
        f.Game.Frames(60 * 4);
        Assert.Equal([false, true], hints);

        f.UpgradeAndGrow();
        hints.Clear();
        // The small tree replaced the sapling: its own trunk.
        trunk = f.Live.GetBranch(0);
        f.Tree.OnMouseDrag(trunk, trunk.PosCollider);
        f.Game.Frames(60 * 4);
        Assert.Equal([false], hints);
    }
}
