/*
 * Implements the tree service without any state: properties return constants, methods that return
 * a Task finish at once, and the remaining calls do nothing, so callers can run against it in any
 * order.
 */
using Coingrove.Game.Game.Tree;

namespace Coingrove.Game.Game;

/// <summary>Stand-in tree manager until the tree lands: no branches, no earnings.</summary>
public sealed class PendingTreeManager : ITree
{
    public double CollectEarning => 0;

    public bool IsTutorial => false;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void PreInit(object? obj)
    {
    }

    public void EnterGame(object? obj)
    {
    }

    public void ExitGame(object? obj)
    {
    }

    public void OnUpdate()
    {
    }

    /// <summary>
    /// Empty rather than null, so a caller can loop over the result without a check.
    /// </summary>
    public TreeBranch[] GetBranchPosS() => [];

    public void UpdateCollectEarning()
    {
    }

    public int DoBranchUpgrade(int id, int uplevelFactor) => 0;

    public Task DoUpgradeTree() => Task.CompletedTask;

    public Task DoGrowTree() => Task.CompletedTask;

    public void OnCameraMove()
    {
    }

    public void UpdateMulti(float mutiFactor)
    {
    }

    public void Dispose()
    {
    }
}
