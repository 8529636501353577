using Coingrove.Engine;
using Coingrove.Engine.Timing;

namespace Coingrove.Game.Tests.Tweens;

/// <summary>A world with one empty scene on a hand-set clock; any escaped or logged error fails the test on dispose.</summary>
internal sealed class FrameWorld : IDisposable
{
    private readonly List<string> _errors = [];

    public FrameWorld(double step = 0.1)
    {
        Clock = new ManualClockSource { StepSeconds = step };
        World = new World(Clock);
        World.InstallOnCurrentThread();
        World.UnhandledException += (e, where) => _errors.Add($"{where}: {e}");
        World.Log.ErrorLogged += line => Errors.Add(line);
        World.Scenes.Register(0, "test", _ => { });
        Scene = World.Scenes.LoadScene(0);
        // The first frame starts the clock; tests then count frames from here.
        World.Step();
    }

    public ManualClockSource Clock { get; }

    public World World { get; }

    public Scene Scene { get; }

    /// <summary>Errors written to the engine log; a test that expects some takes them, the rest fail the test.</summary>
    public List<string> Errors { get; } = [];

    public string[] TakeErrors()
    {
        var taken = Errors.ToArray();
        Errors.Clear();
        return taken;
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Steps frames of <see cref="ManualClockSource.StepSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / Clock.StepSeconds);
        Step(frames);
    }

    public void Dispose()
    {
        Assert.Empty(_errors);
        Assert.Empty(Errors);
    }
}
