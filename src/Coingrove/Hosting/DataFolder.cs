using Coingrove.Game.Settings;

namespace Coingrove.Hosting;

/// <summary>
/// Chooses the persistent data folder: <c>--data-dir</c>, else COINGROVE_DATA_DIR, else the
/// per-user application data folder. It is resolved once, to an absolute path, created if
/// missing, and must be writable; otherwise <see cref="Resolve"/> throws with the reason.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "COINGROVE_DATA_DIR";

    /// <summary>The absolute folder and where it came from, for the log.</summary>
    public sealed record Choice(string Path, string Source);

    public static Choice Resolve(string? fromCommandLine)
    {
        if (fromCommandLine is not null && string.IsNullOrWhiteSpace(fromCommandLine))
            throw new ArgumentException("--data-dir is empty; name a folder, or leave the flag out to use the default one.");
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        var (chosen, source) = fromCommandLine is not null ? (fromCommandLine, $"--data-dir {fromCommandLine}")
            : !string.IsNullOrEmpty(env) ? (env, $"{EnvironmentVariable}={env}")
            : (GamePaths.DefaultDataFolder(), "the per-user data folder");
        var full = System.IO.Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        ProbeWritable(full);
        return new Choice(full, source);
    }

    /// <summary>Where a data folder choice went wrong, in words for the one-line message.</summary>
    public static string Describe(string? fromCommandLine) =>
        fromCommandLine ?? Environment.GetEnvironmentVariable(EnvironmentVariable) ?? GamePaths.DefaultDataFolder();

    // Read-only media and system folders exist and even list fine; only a write tells.
    private static void ProbeWritable(string folder)
    {
        var probe = System.IO.Path.Combine(folder, $".coingrove-write-test-{Environment.ProcessId}");
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"it cannot be written ({e.Message})", e);
        }
    }
}
