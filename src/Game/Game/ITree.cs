using Coingrove.Game.App;
using Coingrove.Game.Game.Tree;

namespace Coingrove.Game.Game;

/// <summary>The money tree: its branches, production, growth and upgrades.</summary>
public interface ITree : IManger, IMangerCore, IDisposable
{
    /// <summary>Money per touch collect.</summary>
    double CollectEarning { get; }

    /// <summary>The tree level is 0.</summary>
    bool IsTutorial { get; }

    void OnUpdate();

    /// <summary>Every branch of the live tree (tree tops included).</summary>
    TreeBranch[] GetBranchPosS();

    void UpdateCollectEarning();

    /// <summary>Raises a branch by <paramref name="uplevelFactor"/> levels; returns its new level.</summary>
    int DoBranchUpgrade(int id, int uplevelFactor);

    Task DoUpgradeTree();

    Task DoGrowTree();

    void OnCameraMove();

    void UpdateMulti(float mutiFactor);
}
