/*
 * Measures the booted game's board under a scripted load against a world that holds just a camera.
 * Setup boots the game headless in a temporary folder, steps it until its log reports play, then
 * runs BoardRainFrame 600 times so that measuring starts with effects already in flight. The frame
 * counter carries on from there into the measured frames and decides which effects each one
 * starts. Both benchmarks step a world and build its draw list through a renderer of their own.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Game.Effects;
using Coingrove.Hosting;
using Hearth;

namespace Coingrove.Benchmarks;

/// <summary>
/// A frame of the game board in a money rain, with the tap labels, income labels and dollar
/// bursts of a player swiping (a label every 6 frames, a burst every 12) and a coin flight
/// every second, against an empty frame (a camera and nothing else): update plus the draw list
/// the window backend would submit.
/// </summary>
[MemoryDiagnoser]
public class BoardBenchmarks
{
    private GameHost _host = null!;
    private DirectoryInfo _data = null!;
    private World _empty = null!;
    private readonly FrameRenderer _emptyRenderer = new();
    private readonly FrameRenderer _boardRenderer = new();
    /// <summary>
    /// The build callbacks are made once in Setup and kept, so no delegate allocation per frame
    /// shows up in the memory column.
    /// </summary>
    private Action<World> _buildEmpty = null!;
    private Action<World> _buildBoard = null!;
    private GameManager _game = null!;
    private ICollectEffects _effects = null!;
    private RewardAnimManager _coins = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _empty = new World(new ManualClockSource());
        _empty.Scenes.Register(0, "empty", scene => scene.CreateNode("Camera").AddComponent<Camera>());
        _empty.Scenes.LoadScene(0);
        _buildEmpty = w => _emptyRenderer.Build(w);

        _data = Directory.CreateTempSubdirectory("coingrove-bench-board-");
        var log = new MemoryLogSink();
        _host = new GameHost(new HeadlessBackend(), new FixedStepClockSource(), _data.FullName, LogLevel.Info, extraSink: log, consoleLog: false);
        _host.Boot();
        // The loop ends on the log line or after 10,000 steps; the check after it tells the two
        // apart and stops a run that would measure a loading screen.
        for (var i = 0; i < 10_000 && !log.Contains("Game status: Fighting"); i++) _host.Step();
        if (!log.Contains("Game status: Fighting")) throw new InvalidOperationException("The game did not reach play.");
        var core = HearthCore.Main!;
        _game = (GameManager)core.Resolve<IGame>();
        _effects = core.Resolve<ICollectEffects>();
        var canvas = _host.World.Scenes.ActiveScene!.CreateNode("BenchCoinCanvas");
        canvas.AddComponent<Canvas>();
        _coins = new RewardAnimManager(canvas, Game.App.AppManager.RewardAnimPath, core.Assets);
        _buildBoard = w => _boardRenderer.Build(w);
        _host.World.InstallOnCurrentThread();
        for (var i = 0; i < 600; i++) BoardRainFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _data.Delete(true);
    }

    [Benchmark(Baseline = true)]
    public int EmptyFrame()
    {
        _empty.Step(_buildEmpty);
        return _emptyRenderer.List.VertexCount;
    }

    [Benchmark]
    public int BoardRainFrame()
    {
        // A new rain starts as soon as none is falling, so the load doesn't fade out over a long
        // run.
        if (_game.RainsFalling == 0) _ = _game.DoRain();
        var f = _frame++;
        // Sweeps x from -2 to 1.9 over 40 frames. Frame 30 gives x = 1 and a label at y = -2 + 2 *
        // 0.4 = -1.2, with no burst, as 30 isn't a multiple of 12.
        var x = (f % 40) / 10f - 2;
        if (f % 6 == 0) _effects.CreateCollectFloating(new Vector3(x, -2 + (f % 7) * 0.4f, 0), 1000 + f, 1, f % 12 == 0);
        if (f % 12 == 0) _effects.CreateDollarEffect(new Vector3(-x, -3, 0));
        if (f % 60 == 0) _coins.PlayAnim(new Vector3(540, 700, 0), new Vector3(930, 1780, 0), 10, (int)ERewardAnimIndex.EPP, 160, null);
        _host.World.Step(_buildBoard);
        return _boardRenderer.List.VertexCount;
    }
}
