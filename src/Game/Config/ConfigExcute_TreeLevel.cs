/*
 * Answers questions about tree growth and branches straight from the row order, so a row's
 * position is its level or branch id and reordering rows changes both. The upgrade cost and reward
 * come from FormulaUtil, fed with the branch's row.
 */
namespace Coingrove.Game.Config;

/// <summary>Queries on the tree-level table; rows are addressed by index.</summary>
public sealed class ConfigExcute_TreeLevel : BaseConfigEx<TreeLevelConfig>
{
    private TreeLevelConfigData[] Rows => Table.dataArray;

    /// <summary>Index of the last row: the highest tree level and branch id.</summary>
    public int MaxLevel => Rows.Length - 1;

    public bool IsReachMaxLevel(int level) => level >= MaxLevel;

    public TreeLevelConfigData GetDataByLevel(int growLevel) => Rows[growLevel];

    /// <summary>
    /// The tree top's negative id has no row and throws here; check IsTreeTop first.
    /// </summary>
    public TreeLevelConfigData GetDataById(int branchId) => Rows[branchId];

    /// <summary>The trunk (branch 0) only collects.</summary>
    public bool IsJustCollect(int branchId) => branchId == 0;

    public bool IsExistBranchUI(int branchId) => branchId > 0;

    public bool IsTreeTop(int branchId) => branchId < 0;

    public double TreeBranchUnlockCost(int level) => Rows[level].branchcostbase;

    public double TreeBranchUpgradeCost(int branchId, int branchCurLevel) =>
        FormulaUtil.TreeBranchUpgradeCost(Rows[branchId], branchCurLevel);

    /// <summary>
    /// Sums upfactor single upgrades from the current level: level 3 with upfactor 2 adds the costs
    /// at levels 3 and 4. Zero or less gives 0.
    /// </summary>
    public double TreeBranchUpgradeTotalCost(int branchId, int branchCurLevel, int upfactor)
    {
        double total = 0;
        for (var i = 0; i < upfactor; i++)
            total += TreeBranchUpgradeCost(branchId, branchCurLevel + i);
        return total;
    }

    public double TreeBranchRewardPerTimes(int branchId, int branchCurLevel) =>
        FormulaUtil.TreeBranchRewardPerTimes(Rows[branchId], branchCurLevel);
}
