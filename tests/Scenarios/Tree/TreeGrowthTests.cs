/*
 * Grows the real tree step by step and checks which nodes exist, what they are called and where
 * they stand. Each test boots its own TreeFixture and grows through UpgradeAndGrow or GrowTo,
 * reading f.Live afresh because a growth can replace the whole tree object. Ids tell the parts
 * apart: 0 is the trunk, positive ids are branches, and -1, -2 and so on are the tops of screen 1,
 * screen 2 and onwards. Five branches fill a screen, and the next screen repeats the same five
 * slots higher up.
 */
using System.Numerics;
using Coingrove.Game.App;
using Coingrove.Game.Game.Tree;
using Coingrove.Game.UI;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Tree;

/// <summary>
/// The fixture reaches the game through the static HearthCore.Main, so this class must stay in the
/// collection that keeps game tests from running side by side.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class TreeGrowthTests
{
    [Fact]
    public void A_first_launch_plants_the_sapling_with_branches_0_and_1_locked_and_no_widget()
    {
        using var f = new TreeFixture();
        var tree = f.Records.TreeEntityExcute;
        Assert.Equal((0, 0), (tree.TreeLevel, tree.TreeGrowLevel));
        // Sorted first, because a dictionary promises no order for its keys.
        Assert.Equal([0, 1], tree.Entity.DicTreeBranch.Keys.Order());
        // The records exist before the branches grow; level -2 is how they say so.
        Assert.All(tree.Entity.DicTreeBranch.Values, b => Assert.Equal(-2, b.Level));
        Assert.Equal("Tree0", f.Live.Node.Name);
        Assert.All(f.Live.Branchs, b => Assert.Null(b.InfoUI));
        Assert.True(f.Tree.IsTutorial);
    }

    [Fact]
    public void Growth_1_and_2_reload_the_tree_template_and_growth_3_adds_the_slot_3_branch()
    {
        using var f = new TreeFixture();
        f.UpgradeAndGrow();
        var first = f.Live;
        Assert.Equal("Tree1", first.Node.Name);
        Assert.NotNull(first.GetBranch(1).InfoUI);
        Assert.Equal("BranchUI:1", first.GetBranch(1).InfoUI!.Node.Name);

        f.UpgradeAndGrow();
        var second = f.Live;
        // The second growth builds a new tree and destroys the old one, so references taken before
        // it are dead. The third growth keeps the object and only adds to it.
        Assert.NotSame(first, second);
        Assert.True(first.IsDestroyed);
        Assert.Equal("Tree2", second.Node.Name);

        f.UpgradeAndGrow();
        Assert.Same(second, f.Live);
        var branch3 = f.Live.GetBranch(3);
        Assert.Equal(new Vector3(1.78f, 3.46f, 0), branch3.Node.LocalPosition);
        Assert.Equal("TreeBranch:3", branch3.Node.Name);
    }

    [Fact]
    public void Branch_6_fixes_the_first_top_at_11_98_and_opens_screen_2_with_a_new_top_at_23_98()
    {
        using var f = new TreeFixture();
        f.GrowTo(5);
        Assert.True(f.Live.TryGetCurTreeTop(out var top5));
        Assert.Equal(11.98f, top5!.Node.LocalPosition.Y, 3);

        // Branch 6 is the first on screen 2. The old top stays at its height but turns into a
        // display-only one, and the new active top stands 12 units higher.
        f.GrowTo(6);
        var first = f.Live.GetBranch(-1);
        var second = f.Live.GetBranch(-2);
        Assert.Equal(("treeTop:0", EBranchType.ETreeTopDis), (first.Node.Name, first.BranchType));
        Assert.Equal(11.98f, first.Node.LocalPosition.Y, 3);
        Assert.Equal(("treeTop:1", EBranchType.ETreeTop), (second.Node.Name, second.BranchType));
        Assert.Equal(23.98f, second.Node.LocalPosition.Y, 3);
        Assert.Equal(new Vector3(0.61f, 18.98f, 0), f.Live.GetBranch(6).Node.LocalPosition, new Vec3Comparer(0.001f));
    }

    [Fact]
    public void The_whole_tree_of_31_branches_follows_the_layout_has_a_prop_picture_each_and_the_last_branch_leaves_the_top_display_only()
    {
        using var f = new TreeFixture();
        var max = f.Config.TreeLevelEx.MaxLevel;
        var atlas = f.Core.Resolve<IAtlas>();
        f.GrowTo(max);

        for (var id = 1; id <= max; id++)
        {
            // Slots run from 1 to 5, so a remainder of 0 means slot 5: branch 5 gives 5, branch 6
            // gives 1, branch 31 gives 1.
            var slot = id % 5 == 0 ? 5 : id % 5;
            // Division rounded up: branch 5 is on screen 1, branch 6 on screen 2, branch 31 on
            // screen 7.
            var screen = id / 5 + (id % 5 != 0 ? 1 : 0);
            var rect = GameConst.BranchRects[slot];
            var expected = new Vector3(rect.LocalPos.X, rect.LocalPos.Y + GameConst.ScreenHeight_Tree * (screen - 1), 0);
            var branch = f.Live.GetBranch(id);
            Assert.Equal(expected, branch.Node.LocalPosition, new Vec3Comparer(0.001f));
            Assert.Equal($"TreeBranch:{id}", branch.Node.Name);
            Assert.NotNull(branch.InfoUI);
            Assert.NotNull(atlas.GetIcon_BranchProp(id));
            Assert.NotNull(atlas.GetUIIcon_Prop(id));
        }
        var screens = max / 5 + (max % 5 != 0 ? 1 : 0);
        Assert.Equal(screens, f.Live.TreeTopCount);
        for (var n = 0; n < screens; n++)
        {
            var top = f.Live.GetBranch(-(n + 1));
            Assert.Equal($"treeTop:{n}", top.Node.Name);
            Assert.Equal(EBranchType.ETreeTopDis, top.BranchType);
            // Tops of full screens stand at a fixed height, 11.98 plus one screen height for each
            // screen below. The last one sits 2 above the upper edge of the last branch's
            // rectangle instead.
            var y = n < screens - 1
                ? 9.98f + 2 + GameConst.ScreenHeight_Tree * n
                : TreeLayout.BranchLocalPos(max).Y + GameConst.BranchRects[TreeLayout.SlotOf(max)].SizeH + 2;
            Assert.Equal(y, top.Node.LocalPosition.Y, 3);
        }
        // With nothing left to grow there is no active top to find; all of them are display-only.
        Assert.False(f.Live.TryGetCurTreeTop(out _));
        var lastTop = f.Live.GetBranch(-screens).Node.LocalPosition.Y;
        Assert.Equal(lastTop + 3, f.Live.TrunkHeight, 3);
    }

    private sealed class Vec3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
