using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Testing;

namespace Coingrove.Engine.Tests.Core;

/// <summary>A world on a manual clock whose escaped exceptions fail the test at dispose.</summary>
internal sealed class TestWorld : IDisposable
{
    private readonly EscapedErrors _escaped;

    public TestWorld()
    {
        Log.AddSink(Lines);
        World = new World(Clock, Log);
        World.InstallOnCurrentThread();
        _escaped = new EscapedErrors(World);
        Scene = World.Scenes.Persistent;
    }

    public ManualClockSource Clock { get; } = new();
    public EngineLog Log { get; } = new() { MinimumLevel = LogLevel.Debug };
    public MemoryLogSink Lines { get; } = new();
    public World World { get; }
    public Scene Scene { get; }
    /// <summary>Errors that escaped so far; a test that expects some takes them.</summary>
    public EscapedErrors Escaped => _escaped;

    public void Dispose() => _escaped.AssertNone();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step();
    }
}
