/*
 * Gives a test its own folder under the system temp path and deletes it on disposal.
 */
using Coingrove.Game.Settings;

namespace Coingrove.Game.Tests.App;

/// <summary>A data folder of its own for one test, removed afterwards.</summary>
internal sealed class TempDataFolder : IDisposable
{
    public TempDataFolder()
    {
        // System.IO.Path is written in full because the Path property hides the class name here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "coingrove-app-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
        Paths = new GamePaths(Path);
    }

    public string Path { get; }

    public GamePaths Paths { get; }

    public void Dispose()
    {
        // An IOException, as from a file still in use, leaves the folder behind without failing
        // the test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
