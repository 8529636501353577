/*
 * Pins the branch slot layout and the tree screen height as exact numbers.
 */
using Coingrove.Game.App;

namespace Coingrove.Game.Tests.App;

public sealed class GameConstTests
{
    [Fact]
    public void The_tree_screen_height_comes_from_the_first_and_last_slots_in_insertion_order()
    {
        // The height rests on which keys come first and last, so their order is checked before the
        // number.
        Assert.Equal([1, 2, 3, 4, 5], GameConst.BranchRects.Keys);
        Assert.Equal(4.51f, GameConst.BranchPrefabFrist.LocalPos.Y);
        Assert.Equal(6.98f, GameConst.BranchPrefabLast.LocalPos.Y);
        // Slot 3 sits lowest (3.46); using it would give 15.52.
        Assert.Equal(14.47f, GameConst.ScreenHeight_Tree, 1e-5f);
        Assert.Equal(8.46f, GameConst.BranchRects[3].TopPosY, 1e-5f);
    }
}
