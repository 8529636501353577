/*
 * Gives a data test its own folder under the temp path, with the world, log, paths and event bus
 * that PersistManager and EntityManager are built from. NewPersist and Launch may be called
 * repeatedly on the same folder, which is how tests imitate a restart. Dispose deletes the folder,
 * then asserts that no error escaped.
 */
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Game.Data;
using Coingrove.Game.Settings;
using Coingrove.Testing;
using Hearth;

namespace Coingrove.Game.Tests.Data;

/// <summary>A fresh data folder with a world whose log the test can read; deleted afterwards.</summary>
internal sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "coingrove-data-" + Guid.NewGuid().ToString("N"));
        Log.AddSink(Lines);
        World = new World(new ManualClockSource(), Log);
        Escaped = new EscapedErrors(World);
        Paths = new GamePaths(Path);
    }

    public string Path { get; }

    public EngineLog Log { get; } = new() { MinimumLevel = LogLevel.Debug };

    public MemoryLogSink Lines { get; } = new();

    public World World { get; }

    public EscapedErrors Escaped { get; }

    public GamePaths Paths { get; }

    public EventBus Events { get; } = new();

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public PersistManager NewPersist() => new(Paths, World);

    /// <summary>Builds the entity store as a launch of the game would.</summary>
    public EntityManager Launch() => new(NewPersist(), Events, World);

    public int CountLines(string fragment) => Lines.Lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        // A test may finish without the folder existing, which is no failure.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
        // Comes last so that a failed assertion cannot leave the folder behind.
        Escaped.AssertNone();
    }
}
