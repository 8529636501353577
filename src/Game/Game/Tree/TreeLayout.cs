using System.Numerics;
using Coingrove.Game.App;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// Where branches go: the tree grows upward in screens of five branches, each branch id taking one
/// of five slots of a screen, and every screen sits <see cref="GameConst.ScreenHeight_Tree"/> above the last.
/// </summary>
public static class TreeLayout
{
    /// <summary>The 1-based screen of a branch: ids 1–5 are on screen 1, 6–10 on screen 2.</summary>
    public static int BranchInScreenIndex(int id)
    {
        var screen = id / GameConst.EveryScreenBranchCount;
        if (id % GameConst.EveryScreenBranchCount != 0) screen += 1;
        return screen;
    }

    /// <summary>The slot (1 to 5) of a branch within its screen.</summary>
    public static int SlotOf(int id)
    {
        var slot = id % GameConst.EveryScreenBranchCount;
        return slot == 0 ? GameConst.EveryScreenBranchCount : slot;
    }

    /// <summary>Local position of a branch under the tree's branch container.</summary>
    public static Vector3 BranchLocalPos(int id)
    {
        var rect = GameConst.BranchRects[SlotOf(id)];
        var y = rect.LocalPos.Y + GameConst.ScreenHeight_Tree * (BranchInScreenIndex(id) - 1);
        return new Vector3(rect.LocalPos.X, y, 0);
    }

    /// <summary>Where the top sits above a branch: 2 units over the branch's top edge.</summary>
    public static float TopAboveBranch(int id) => BranchLocalPos(id).Y + GameConst.BranchRects[SlotOf(id)].SizeH + 2;

    /// <summary>Where an old top is fixed when the tree opens screen <paramref name="screen"/>: just above the previous screen's last slot.</summary>
    public static float TopFixedBelowScreen(int screen) =>
        GameConst.BranchPrefabLast.TopPosY + 2 + GameConst.ScreenHeight_Tree * (screen - 2);

    /// <summary>The template name of a branch slot ("TreeBranch3").</summary>
    public static string BranchTemplateName(int slot) => $"TreeBranch{slot}";
}
