/*
 * Reads and changes the tree record: two tree-wide counters and a dictionary of branch records
 * keyed by branch id. A branch's Level is both stage and level: -2 cannot be unlocked yet, -1 can
 * be unlocked, 0 and above can be upgraded. Changes are made in place on the shared record and
 * followed by UpdateEntity. Apart from the stage tests, TryGetBranchEntity and the creating
 * methods, branch calls need an existing record and throw without one.
 */
using Coingrove.Engine.Logging;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>The tree's two levels and the branch records; a branch's <c>Level</c> holds its life stage.</summary>
public sealed class TreeEntityExcute(EngineLog log) : BaseEntityExcute<TreeEntity>
{
    public int TreeLevel => _Entity.TreeLevel;

    public int TreeGrowLevel => _Entity.TreeGrowLevel;

    /// <summary>The tree level at which the next branch opens, boxed for the grow button's text.</summary>
    public object WaitUnlockRank => _Entity.TreeLevel + 1;

    /// <summary>No branch grown yet: the tap-earning upgrade is not offered.</summary>
    public bool IsLockCollectUpgrade => _Entity.TreeGrowLevel == 0;

    public int TreeLevelUpgrade()
    {
        _Entity.TreeLevel += 1;
        UpdateEntity();
        return _Entity.TreeLevel;
    }

    public int TreeGrowLevelUp()
    {
        _Entity.TreeGrowLevel += 1;
        UpdateEntity();
        return _Entity.TreeGrowLevel;
    }

    /// <summary>
    /// Returns false for an unknown id, and entity is then null despite its non-null type, so check
    /// the result first.
    /// </summary>
    public bool TryGetBranchEntity(int branchId, out TreeBranchEntity entity) =>
        _Entity.DicTreeBranch.TryGetValue(branchId, out entity!);

    /// <exception cref="KeyNotFoundException">The branch has no record.</exception>
    public TreeBranchEntity InternalGetEntity(int branchId) =>
        _Entity.DicTreeBranch.TryGetValue(branchId, out var entity)
            ? entity
            : throw new KeyNotFoundException($"Tree branch {branchId} has no record.");

    public int GetCurTreeBranchLevel(int branchId) => InternalGetEntity(branchId).Level;

    /// <summary>
    /// Plain addition, also on the negative stages: a branch at -1 gives 0, one at -2 gives -1.
    /// </summary>
    public int GetNextTreeBranchLevel(int branchId) => InternalGetEntity(branchId).Level + 1;

    /// <summary>
    /// Overwrites whatever Level the branch had, so calling it on a branch at level 3 loses that
    /// progress.
    /// </summary>
    public void SwitchBranchToCanUnlock(int branchId)
    {
        InternalGetEntity(branchId).Level = -1;
        UpdateEntity();
    }

    public void SwitchBranchToUpgrade(int branchId)
    {
        InternalGetEntity(branchId).Level = 0;
        UpdateEntity();
    }

    /// <summary>Puts a fresh branch record under the id, replacing any record there.</summary>
    public void CreateNewBranch(int branchId, int defalutLevel)
    {
        _Entity.DicTreeBranch[branchId] = new TreeBranchEntity { Level = defalutLevel };
        UpdateEntity();
    }

    public void CreateNewBranchs(int[] branchIds, int defalutLevel)
    {
        ArgumentNullException.ThrowIfNull(branchIds);
        // Each id gets its own record object, so later changes to one branch don't show in
        // another. UpdateEntity runs once for the whole batch, even an empty one.
        foreach (var id in branchIds) _Entity.DicTreeBranch[id] = new TreeBranchEntity { Level = defalutLevel };
        UpdateEntity();
    }

    /// <summary>
    /// A branch without a record answers false here and in the two tests below, rather than
    /// throwing.
    /// </summary>
    public bool IsCanUpgrade(int branchId) => TryGetBranchEntity(branchId, out var b) && b.Level >= 0;

    public bool IsCanUnlock(int branchId) => TryGetBranchEntity(branchId, out var b) && b.Level == -1;

    public bool IsCannotUnLock(int branchId) => TryGetBranchEntity(branchId, out var b) && b.Level == -2;

    public int AddBranchLevel(int branchId, int upfactor)
    {
        // A negative upfactor is logged and still applied.
        if (upfactor < 0) log.Warning($"SetTreeBranchLevel: upfactor={upfactor}");
        var branch = InternalGetEntity(branchId);
        branch.Level += upfactor;
        UpdateEntity();
        return branch.Level;
    }

    /// <summary>
    /// The factor is added, not multiplied: 5 with a factor of 2 becomes 7.
    /// </summary>
    public void AddBranchPropNum(int branchId, int factor)
    {
        InternalGetEntity(branchId).CurPropNum += factor;
        UpdateEntity();
    }

    public int GetBranchPropNum(int branchId) => InternalGetEntity(branchId).CurPropNum;

    public double GetBranchMoney(int branchId) => InternalGetEntity(branchId).MoneyAmount;

    /// <summary>
    /// The sum isn't checked against zero, so a negative amount lowers the balance and can take it
    /// below zero.
    /// </summary>
    public double AddBranchMoney(int branchId, double amount)
    {
        var branch = InternalGetEntity(branchId);
        branch.MoneyAmount += amount;
        UpdateEntity();
        return branch.MoneyAmount;
    }
}
