/*
 * Plays swipes through the scenario runner and follows the money and props they yield into the
 * player's and the branches' records. Collects are not counted directly: the tests divide the
 * money gained by Tree.CollectEarning, which holds as long as only the trunk pays. Waits are given
 * in frames, at 60 to the second. Tests that need a particular state, such as a grown branch 1,
 * reach it through the fixture first.
 */
using Coingrove.Game.App;
using Coingrove.Game.Game.Tree;
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.UI;
using Hearth;

namespace Coingrove.Scenarios.Tests.Tree;

[Collection(GameCollection.Name)]
public sealed class TreeIncomeTests
{
    /// <summary>
    /// 240 passes of 8 frames each make 1920 frames, or 32 seconds of swiping.
    /// </summary>
    private const string SwipeTrunk = """{"steps": [{"swipe": {"across": "GameBoard//TreeBranch:0", "passes": 240, "frames": 8}}]}""";

    [Fact]
    public void Swiping_the_trunk_collects_until_the_first_level_is_done_and_the_money_is_in_the_saved_record()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-swipe-").FullName;
        var f = new TreeFixture(new HeadlessGame(folder));
        // Shows that the tasks start out open, so their completion below is the work of the swipe.
        Assert.False(f.Tasks.CheckTreeUpgrade);
        var moneyUpdates = 0;
        f.Core.Events.Register(Game.App.Events.GameEventNames.EventToUIGameMoneyUpdate, _ => moneyUpdates++, Game.App.Events.GameEventNames.Group);

        var runner = f.Game.RunScenario(SwipeTrunk);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        Assert.True(Labels(f).ShowCount > 0, "the last collects' floating numbers should still be showing");

        Assert.True(f.Tasks.CheckTreeUpgrade, $"the level's two collect tasks should be done: money {f.Records.GameEntityExcute.MoneyAmount}, open {string.Join(",", f.Tasks.GetUncompleteTask().Select(t => t.id))}, shown {string.Join(",", f.Tasks.GetShowingTasks().Select(t => t.id))}, earning {f.Tree.CollectEarning}");
        var money = f.Records.GameEntityExcute.MoneyAmount;
        // No branch has grown yet, so all the money came from the trunk and the quotient is the
        // number of collects.
        var taps = money / f.Tree.CollectEarning;
        Assert.True(taps >= 84, $"{taps} collects should have paid the 60 and the 150 of the tasks");
        // A touch takes from the trunk's own store what it gives the player, so the two amounts
        // mirror each other.
        Assert.Equal(-money, f.Records.TreeEntityExcute.Entity.DicTreeBranch[0].MoneyAmount, 6);
        // One update event for each collect. Rounding comes before the cast because a cast cuts
        // off: 83.9999 would turn into 83.
        Assert.Equal(moneyUpdates, (int)Math.Round(taps));
        // Ends the first game but keeps its folder, which the next fixture then loads from.
        f.Quit();

        using var again = new TreeFixture(new HeadlessGame(folder));
        Assert.Equal(money, again.Records.GameEntityExcute.MoneyAmount);
        Assert.True(again.Tasks.CheckTreeUpgrade);
    }

    [Fact]
    public void Branch_1_pays_each_cycle_grows_a_prop_and_a_swipe_knocks_it_to_the_ground_where_it_lies_then_vanishes()
    {
        using var f = new TreeFixture();
        f.UpgradeAndGrow();
        var branch = f.Live.GetBranch(1);
        var pay = f.Tree.BranchPay(1, 0);
        var player = f.Records.GameEntityExcute;
        var record = f.Records.TreeEntityExcute.Entity.DicTreeBranch[1];

        var before = player.MoneyAmount;
        // Nothing is touched here, so the first amount in the record is one production cycle and
        // must equal the pay exactly.
        f.Game.FramesUntil(() => record.MoneyAmount > 0, 60 * 4, "branch 1's money bar to fill");
        Assert.Equal(pay, record.MoneyAmount, 6);
        Assert.Equal(before + pay, player.MoneyAmount, 6);

        f.Game.FramesUntil(() => branch.CurPropCount == 1, 60 * 10, "branch 1 to grow its prop");
        Assert.Equal(1, record.CurPropNum);
        var prop = f.Game.Find("GameBoard//Prop:1").GetComponent<TreeBranchProp>()!;
        // The prop is held in a variable because the swipe takes it off the branch's list while
        // the test still has to follow it.
        Assert.Same(branch.ListProps[0], prop);

        var moneyBeforeSwipe = player.MoneyAmount;
        var runner = f.Game.RunScenario("""{"steps": [{"swipe": "GameBoard//TreeBranch:1"}]}""");
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        Assert.Equal(0, branch.CurPropCount);
        // The prop counts as the player's the moment it is knocked off, not when it vanishes from
        // the ground.
        Assert.Equal((0, 1), (record.CurPropNum, f.Records.PropEntityExcute.GetPropCount(1)));
        Assert.True(player.MoneyAmount > moneyBeforeSwipe, "the swipe should also collect money");
        Assert.True(prop.Rig.Simulated, "the knocked-off prop should fall");

        var dropped = f.Game.World.Time.Time;
        var idle = f.Tree.PropPool.IdleCount;
        var groundTop = f.Game.Find("GameBoard//GroundBody").Position.Y + 1f;
        // Both conditions are needed: a prop can also be slow for an instant in mid-air.
        f.Game.FramesUntil(() => prop.Rig.Velocity.Length() < 0.05f && prop.Node.Position.Y < groundTop + 1f, 60 * 6, "the prop to come to rest on the ground");
        Assert.InRange(prop.Node.Position.Y, groundTop, groundTop + 1f);
        Assert.True(prop.Node.ActiveInHierarchy);

        // The extra 0.1 second keeps the check clear of the frame on which the 8 seconds end.
        f.Game.FramesUntil(() => f.Game.World.Time.Time - dropped > 8.1, 60 * 9, "the prop's 8 seconds on the ground");
        Assert.False(prop.Node.ActiveInHierarchy, "the prop should be gone 8 seconds after its fall");
        var icon = f.Core.Resolve<IAtlas>().GetUIIcon_Prop(1);
        Assert.Contains(Labels(f).Holder!.Children, n => n.ActiveInHierarchy && n.GetComponent<FloatingGm>()!.Icon.Sprite == icon);
        // The vanished prop is back in the pool for reuse, not destroyed.
        Assert.Equal(idle + 1, f.Tree.PropPool.IdleCount);
    }

    [Fact]
    public void A_swipe_slower_than_the_threshold_collects_only_on_entering_the_trunk_and_a_fast_one_keeps_collecting()
    {
        using var f = new TreeFixture();
        var trunk = f.Live.GetBranch(0);
        Assert.True(trunk.TryGetScreenRect(out var min, out var max));
        // The speed limit of 15 is scaled from the reference width to this window and the current
        // UI scale. The frame count below then makes the swipe move half that limit each frame:
        // with a limit of 20 and a trunk 200 wide, 400 / 10 gives 40 frames.
        var threshold = 15f * f.Game.World.Screen.WindowWidth / GameConst.RefScreenW * f.Core.Resolve<Game.Game.ICameraM>().CurUIScale;
        // One pass covers twice the rectangle's width.
        var frames = (int)MathF.Ceiling(2 * (max.X - min.X) / (threshold / 2));

        int Collects(int passes, int framesPerPass)
        {
            var money = f.Records.GameEntityExcute.MoneyAmount;
            // Three dollar signs make only triple braces interpolate, so the JSON's own braces
            // stay as they are.
            var runner = f.Game.RunScenario($$$"""{"steps": [{"swipe": {"across": "GameBoard//TreeBranch:0", "passes": {{{passes}}}, "frames": {{{framesPerPass}}}}}, {"wait": 0.5}]}""");
            Assert.True(runner.Status == StepStatus.Done, runner.Failure);
            return (int)Math.Round((f.Records.GameEntityExcute.MoneyAmount - money) / f.Tree.CollectEarning);
        }

        Assert.Equal(1, Collects(1, frames));
        // Six passes in a sixth of the frames each take the same time in all but move about three
        // times the limit per frame.
        Assert.True(Collects(6, frames / 6) >= 3, "a fast swipe over the same time should collect again and again");
    }

    private static FloatingGmPool Labels(TreeFixture f) =>
        f.Core.Resolve<IPool>().TryGetPool<FloatingGmPool, FloatingGm>(out var pool) ? pool! : throw new InvalidOperationException("No label pool.");
}
