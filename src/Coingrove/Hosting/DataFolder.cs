using Coingrove.Game.Settings;

namespace Coingrove.Hosting;

/// <summary>Chooses the persistent data folder: <c>--data-dir</c>, else COINGROVE_DATA_DIR, else the per-user application data folder.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "COINGROVE_DATA_DIR";

    public static string Resolve(string? fromCommandLine)
    {
        var chosen = !string.IsNullOrWhiteSpace(fromCommandLine) ? fromCommandLine
            : Environment.GetEnvironmentVariable(EnvironmentVariable) is { Length: > 0 } env ? env
            : GamePaths.DefaultDataFolder();
        var full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }
}
