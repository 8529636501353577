/*
 * Checks the saved tree record directly, without a board or running frames. The record comes from
 * a TaskFixture with no tasks, so nothing but the calls made here changes it.
 */
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Game.Tree;

/// <summary>The saved tree record: branch life stages and the numbers the screens show.</summary>
[Collection(GameCollection.Name)]
public sealed class TreeRecordTests
{
    [Fact]
    public void A_branch_moves_from_locked_to_opened_to_grown_and_recreating_it_resets_it()
    {
        using var f = new TaskFixture([]);
        var tree = f.Entities.TreeEntityExcute;
        // A branch without a record answers false to all three questions instead of throwing,
        // unlike InternalGetEntity below.
        Assert.Equal((false, false, false), (tree.IsCannotUnLock(4), tree.IsCanUnlock(4), tree.IsCanUpgrade(4)));

        tree.CreateNewBranch(4, -2);
        Assert.True(tree.IsCannotUnLock(4));
        tree.SwitchBranchToCanUnlock(4);
        Assert.True(tree.IsCanUnlock(4));
        tree.SwitchBranchToUpgrade(4);
        Assert.True(tree.IsCanUpgrade(4));
        // The result is 7 and not -2 + 7 = 5, so opening the branch for upgrades has set its level
        // to 0.
        Assert.Equal(7, tree.AddBranchLevel(4, 7));
        tree.AddBranchPropNum(4, 2);
        Assert.Equal(-3.5, tree.AddBranchMoney(4, -3.5));

        tree.CreateNewBranch(4, -2);
        Assert.Equal((-2, 0, 0.0), (tree.GetCurTreeBranchLevel(4), tree.GetBranchPropNum(4), tree.GetBranchMoney(4)));
        Assert.Throws<KeyNotFoundException>(() => tree.InternalGetEntity(5));
    }

    [Fact]
    public void The_next_rank_is_the_tree_level_plus_one_as_a_boxed_number()
    {
        using var f = new TaskFixture([]);
        var tree = f.Entities.TreeEntityExcute;
        Assert.True(tree.IsLockCollectUpgrade);
        tree.TreeLevelUpgrade();
        tree.TreeLevelUpgrade();
        // Two upgrades from level 0 give 2 + 1 = 3. The property is typed as object, so the exact
        // type is checked too.
        Assert.Equal(3, Assert.IsType<int>(tree.WaitUnlockRank));
        Assert.Equal("3", tree.WaitUnlockRank.ToString());
        Assert.Equal(1, tree.TreeGrowLevelUp());
        Assert.False(tree.IsLockCollectUpgrade);
    }
}
