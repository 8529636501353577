using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Game.Data;
using Coingrove.Engine.Threading;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Game.Tree;
using Coingrove.Hosting;
using Hearth;

namespace Coingrove.Benchmarks;

/// <summary>
/// The busiest tree scene against an empty frame: every branch grown and levelled until it carries
/// five props, money rain falling, a prop knocked off every 16 frames (so about 30 lie on the
/// ground at any time) and a reward coin flight started every 2 seconds. The budget: update plus
/// draw-list building at most twice an empty frame plus 2 ms, and 2,000 headless frames a second.
/// </summary>
[MemoryDiagnoser]
public class TreeBenchmarks
{
    /// <summary>Frames between two knocked-off props: 8 seconds on the ground make about 30 lie there.</summary>
    public const int KnockEvery = 16;

    private const int CoinFlightEvery = 120;

    private World _empty = null!;
    private GameHost _host = null!;
    private DirectoryInfo _data = null!;
    private TreeManager _tree = null!;
    private IRewardAnim _coins = null!;
    private GameManager _game = null!;
    private TreeBranch[] _branches = [];
    private readonly FrameRenderer _renderer = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new World(new ManualClockSource());
        var cam = _empty.Scenes.Persistent.Add(new Node("Camera"));
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        _data = Directory.CreateTempSubdirectory("coingrove-bench-tree-");
        _host = BuildBusiestScene(_data.FullName);
        var core = HearthCore.Main!;
        _tree = (TreeManager)core.Resolve<ITree>();
        _coins = core.Resolve<IRewardAnim>();
        _game = (GameManager)core.Resolve<IGame>();
        _branches = [.. _tree.GetBranchPosS().Where(b => b.BranchType == EBranchType.ETreeBranch)];
        // Fill the ground with props before measuring.
        for (var i = 0; i < 8 * 60; i++) BusyFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _data.Delete(true);
    }

    [Benchmark(Baseline = true)]
    public void EmptyFrame() => _empty.Step();

    /// <summary>One frame of the busiest scene on the headless host.</summary>
    [Benchmark]
    public void BusyFrame()
    {
        Play();
        _host.Step();
    }

    /// <summary>The same with the draw list built, as the window host does each frame.</summary>
    [Benchmark]
    public void BusyFrameWithDrawList()
    {
        Play();
        _host.World.Step(w => _renderer.Build(w));
    }

    /// <summary>What the player does: swipes a prop off now and then, and coins fly from a reward.</summary>
    private void Play()
    {
        _frame++;
        if (_frame % KnockEvery == 0)
        {
            var branch = _branches[_frame / KnockEvery % _branches.Length];
            _tree.OnMouseDrag(branch, branch.PosCollider);
        }
        KeepRaining(_game, _host.World);
        if (_frame % CoinFlightEvery == 0) _coins.PlayAnim(Vector3.Zero, new Vector3(0, 8, 0), 12, 0, 1.5f, null);
    }

    /// <summary>A booted game whose tree is finished, every branch at its highest prop cap and full, with rain falling.</summary>
    public static GameHost BuildBusiestScene(string dataFolder)
    {
        var log = new MemoryLogSink();
        var host = new GameHost(new HeadlessBackend(), new FixedStepClockSource(), dataFolder, LogLevel.Info, extraSink: log, consoleLog: false);
        host.Boot();
        StepUntil(host, () => log.Contains("Game status: Fighting"), "the game to reach play");
        StepUntil(host, () => HearthCore.Main!.Resolve<ITree>() is TreeManager { TreeBehaviour: not null }, "the tree to be planted");
        var core = HearthCore.Main!;
        var tree = (TreeManager)core.Resolve<ITree>();
        var records = core.Resolve<IEntityManager>().TreeEntityExcute;
        var config = core.Resolve<Game.Config.IConfigRead>();
        while (records.TreeGrowLevel < config.TreeLevelEx.MaxLevel)
        {
            var upgrade = tree.DoUpgradeTree();
            var grow = tree.DoGrowTree();
            StepUntil(host, () => upgrade.IsCompleted && grow.IsCompleted, "the tree to grow");
        }
        foreach (var branch in tree.GetBranchPosS().Where(b => b.BranchType == EBranchType.ETreeBranch))
        {
            tree.DoBranchUpgrade(branch.Id, 150);
            while (branch.CurPropCount < branch.MaxPropCount) tree.OnPropProduce(branch);
        }
        KeepRaining((GameManager)core.Resolve<IGame>(), host.World);
        host.Step();
        return host;
    }

    /// <summary>A rain lasts a minute; the busiest scene starts the next one as soon as it ends.</summary>
    private static void KeepRaining(GameManager game, World world)
    {
        if (game.RainsFalling == 0) game.DoRain().Forget(world, "benchmark rain");
    }

    private static void StepUntil(GameHost host, Func<bool> done, string what)
    {
        for (var i = 0; i < 20_000 && !done(); i++) host.Step();
        if (!done()) throw new InvalidOperationException($"Gave up waiting for {what}.");
    }
}
