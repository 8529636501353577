/*
 * Takes the tree's place in game manager tests, so that they can check what the manager asks of it
 * without growing a real one. Calls that matter are counted or stored, and the rest return at once
 * with empty results.
 */
using Coingrove.Game.Game;

namespace Coingrove.Game.Tests.Game;

/// <summary>A tree that records the calls the game manager makes on it.</summary>
internal sealed class RecordingTree : ITree
{
    /// <summary>
    /// Factors stay in call order, so one full rain leaves 16 followed by -16.
    /// </summary>
    public List<float> Multis { get; } = [];

    public int Updates { get; private set; }

    public int CameraMoves { get; private set; }

    public object? EnteredWith { get; private set; }

    public double CollectEarning => 0;

    public bool IsTutorial => false;

    public Task Preload(object? obj) => Task.CompletedTask;
    public void PreInit(object? obj) { }
    public void EnterGame(object? obj) => EnteredWith = obj;
    public void ExitGame(object? obj) { }
    public void OnUpdate() => Updates++;
    public Coingrove.Game.Game.Tree.TreeBranch[] GetBranchPosS() => [];
    public void UpdateCollectEarning() { }
    public int DoBranchUpgrade(int id, int uplevelFactor) => 0;
    public Task DoUpgradeTree() => Task.CompletedTask;
    public Task DoGrowTree() => Task.CompletedTask;
    public void OnCameraMove() => CameraMoves++;
    public void UpdateMulti(float mutiFactor) => Multis.Add(mutiFactor);
    public void Dispose() { }
}
