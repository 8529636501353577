using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine.Tests.Core;

/// <summary>A world on a manual clock whose escaped exceptions fail the test.</summary>
internal sealed class TestWorld
{
    public TestWorld()
    {
        Log.AddSink(Lines);
        World = new World(Clock, Log);
        World.InstallOnCurrentThread();
        World.UnhandledException += (e, where) => Errors.Add($"{where}: {e.Message}");
        Scene = World.Scenes.Persistent;
    }

    public ManualClockSource Clock { get; } = new();
    public EngineLog Log { get; } = new() { MinimumLevel = LogLevel.Debug };
    public MemoryLogSink Lines { get; } = new();
    public World World { get; }
    public Scene Scene { get; }
    public List<string> Errors { get; } = [];

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step();
    }
}
