/*
 * Checks the amounts behind touches and production cycles by calling TreeManager directly instead
 * of playing swipes. A touch pays the player and takes the same sum from the branch's store, while
 * a cycle adds to both, and rain multiplies either one. The rain multiplier is static on
 * TreeManager and outlives a fixture, so tests that raise it bring it back to 1 in a finally
 * block. Later tests cover the prop cap, the rounds of ten collects and the rain badge.
 */
using System.Numerics;
using Coingrove.Game.App.Events;
using Coingrove.Game.Game.Tree;
using Coingrove.Game.Sdk;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Tree;

/// <summary>What touches and production cycles pay, with and without money rain.</summary>
[Collection(GameCollection.Name)]
public sealed class TreePayTests
{
    [Fact]
    public void A_touch_pays_the_tap_amount_capped_on_branches_by_a_cycle_and_rain_multiplies_both()
    {
        using var f = new TreeFixture();
        f.UpgradeAndGrow();
        var branch = f.Live.GetBranch(1);
        var trunk = f.Live.GetBranch(0);
        var pay = f.Tree.BranchPay(1, 0);
        // Raised above the pay of a cycle so that the cap on branch touches shows: the branch pays
        // the smaller amount, the trunk the full 10.
        f.Tree.CollectEarning = 10;
        Assert.True(pay < 10, "branch 1's first cycle should pay less than the tap amount");
        var player = f.Records.GameEntityExcute;
        var records = f.Records.TreeEntityExcute.Entity.DicTreeBranch;

        (double Player, double Store) Touch(TreeBranch b)
        {
            // Both amounts are read just before and just after the touch with no frame between, so
            // no production cycle can slip into the difference.
            var (money, store) = (player.MoneyAmount, records[b.Id].MoneyAmount);
            f.Tree.OnMouseDrag(b, b.PosCollider);
            return (player.MoneyAmount - money, records[b.Id].MoneyAmount - store);
        }

        AssertPaid((pay, -pay), Touch(branch));
        AssertPaid((10.0, -10.0), Touch(trunk));
        // The store runs below zero after a touch, but the widget never shows a debt.
        Assert.True(records[1].MoneyAmount < 0);
        Assert.Equal(Coingrove.Game.Extra.Utils.GameEx.FormatNum(0), branch.InfoUI!.TxtAmount.Text);

        f.Tree.UpdateMulti(2);
        try
        {
            // Twice the cycle's pay shows that the cap comes first and the multiplier second;
            // capping last at one cycle would give the plain pay.
            AssertPaid((2 * pay, -2 * pay), Touch(branch));
            AssertPaid((20.0, -20.0), Touch(trunk));
            var (money, store) = (player.MoneyAmount, records[1].MoneyAmount);
            // Called directly to get one cycle without waiting. The store grows here, where a
            // touch would lower it.
            f.Tree.OnMoneyProduce(branch);
            AssertPaid((2 * pay, 2 * pay), (player.MoneyAmount - money, records[1].MoneyAmount - store));
        }
        finally
        {
            f.Tree.UpdateMulti(-2);
        }
        Assert.Equal(1f, TreeManager.GameRainMulti);
        // No prop hung yet: the touches paid and dropped nothing.
        Assert.Equal(0, f.Records.PropEntityExcute.GetPropCount(1));
    }

    private static void AssertPaid((double Player, double Store) expected, (double Player, double Store) actual)
    {
        // Compared to 9 decimals, since the amounts are differences of doubles.
        Assert.Equal(expected.Player, actual.Player, 9);
        Assert.Equal(expected.Store, actual.Store, 9);
    }

    /// <summary>
    /// The first change takes the place of the resting 1 instead of adding to it: 4 gives 4, not 5.
    /// After that changes add up, so 4, 2 and -4 leave 2, while sums below 1, such as 4 and -4 or a
    /// lone 0.5, read as 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4f }, 4f)]
    [InlineData(new[] { 4f, -4f }, 1f)]
    [InlineData(new[] { 4f, 2f }, 6f)]
    [InlineData(new[] { 4f, 2f, -4f }, 2f)]
    [InlineData(new[] { -3f }, 1f)]
    [InlineData(new[] { 0.5f }, 1f)]
    public void The_rain_multiplier_adds_up_and_never_falls_below_1(float[] changes, float expected)
    {
        using var f = new TreeFixture();
        try
        {
            foreach (var change in changes) f.Tree.UpdateMulti(change);
            Assert.Equal(expected, TreeManager.GameRainMulti);
        }
        finally
        {
            while (TreeManager.GameRainMulti > 1) f.Tree.UpdateMulti(-TreeManager.GameRainMulti);
        }
    }

    [Fact]
    public void Upgrades_raise_the_prop_cap_and_a_rebuild_lowers_a_saved_count_above_the_cap()
    {
        using var f = new TreeFixture();
        f.UpgradeAndGrow();
        var tree = f.Records.TreeEntityExcute;
        Assert.Equal(1, f.Live.GetBranch(1).MaxPropCount);
        // 25 levels bought at once, and the call returns how many were gained. They lift the cap
        // from one prop to two.
        Assert.Equal(25, f.Tree.DoBranchUpgrade(1, 25));
        Assert.Equal(2, f.Live.GetBranch(1).MaxPropCount);

        // Taking the levels back returns the cap to 1, and the next line pushes the saved count
        // above it. Both edit the record only; the live branch learns of them when it is rebuilt.
        tree.AddBranchLevel(1, -25);
        tree.AddBranchPropNum(1, 4);
        // Growth 2 swaps the tree template: every grown branch is rebuilt from its record.
        f.UpgradeAndGrow();
        // The surplus is cut in the record as well as on the tree, so the two still agree.
        Assert.Equal(1, tree.GetBranchPropNum(1));
        Assert.Single(f.Live.GetBranch(1).ListProps);
        Assert.Equal(1, f.Live.GetBranch(1).MaxPropCount);
    }

    [Fact]
    public void Every_tenth_collect_while_the_cash_service_is_ready_completes_a_round_and_the_count_starts_again()
    {
        // The fixture shuts the cash service by default, and the rounds counted here need it
        // ready.
        using var f = new TreeFixture(cashOffers: true);
        var trunk = f.Live.GetBranch(0);
        var rounds = f.Records.RdmGamingEntityExcute;
        Assert.True(f.Core.Resolve<IFX>().FxReady, "the headless game talks to its embedded redeem server");
        Assert.Equal(0, rounds.BranchDragTimes);

        for (var i = 0; i < 9; i++) f.Tree.OnMouseDrag(trunk, trunk.PosCollider);
        Assert.Equal(9, rounds.BranchDragTimes);
        f.Tree.OnMouseDrag(trunk, trunk.PosCollider);
        // The tenth collect sets the count to 0 instead of 10, and the eleventh starts the next
        // round at 1.
        Assert.Equal(0, rounds.BranchDragTimes);
        f.Tree.OnMouseDrag(trunk, trunk.PosCollider);
        Assert.Equal(1, rounds.BranchDragTimes);
    }

    [Theory]
    [InlineData(2f, "x2")]
    [InlineData(16f, "x16")]
    public void Rain_shows_its_multiplier_on_every_branch_widget_until_it_ends(float multiplier, string badge)
    {
        using var f = new TreeFixture();
        f.GrowTo(3);
        // Collected only after growing, because growth can swap the tree and its widgets. The
        // trunk has no widget, which leaves the three branches.
        var widgets = f.Live.Branchs.Where(b => b.InfoUI != null).Select(b => b.InfoUI!).ToList();
        Assert.Equal(3, widgets.Count);
        Assert.All(widgets, w => Assert.False(w.ImgRainMuti.Node.ActiveSelf));

        f.Core.Events.Call(GameEventNames.EventToUIRainState, new EventToUIRainState().SwitchToStartRain(multiplier), GameEventNames.Group);
        // Three quarters of a second, enough for the pulse to carry the badge visibly past its
        // normal size.
        f.Game.Frames(45);
        Assert.All(widgets, w => Assert.Equal((true, badge), (w.ImgRainMuti.Node.ActiveSelf, w.TxtRainMuti.Text)));
        Assert.All(widgets, w => Assert.True(w.ImgRainMuti.Node.LocalScale.X > 1.02f, "the badge should pulse"));

        f.Core.Events.Call(GameEventNames.EventToUIRainState, new EventToUIRainState().SwitchToFinish(), GameEventNames.Group);
        // No frame runs after the finish event, so hiding the badge and resetting its scale must
        // happen within the call.
        Assert.All(widgets, w => Assert.Equal((false, 1f), (w.ImgRainMuti.Node.ActiveSelf, w.ImgRainMuti.Node.LocalScale.X)));
    }
}
