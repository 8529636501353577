/*
 * Starts coingrove.dll from the test output folder through the dotnet host and returns its exit
 * code with what it printed. A run that outlasts the timeout throws instead, so a Result means the
 * process exited in time.
 */
using System.Diagnostics;

namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>Runs the real coingrove executable in a child process, as a player or CI would.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static Result Run(TimeSpan timeout, params string[] args) => Run(timeout, new Dictionary<string, string>(), args);

    /// <summary>Runs it with <paramref name="environment"/> added to the test's environment.</summary>
    public static Result Run(TimeSpan timeout, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "coingrove.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Replaces an inherited variable of the same name for the child only.
        foreach (var (name, value) in environment) start.Environment[name] = value;
        start.ArgumentList.Add(exe);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("Could not start coingrove.");
        // Both pipes are drained while the child runs; otherwise a full one would block it until
        // the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"coingrove {string.Join(' ', args)} did not finish within {timeout}.");
        }
        // Standard error follows all of standard output, so the text is not in time order.
        return new Result(process.ExitCode, stdout.GetAwaiter().GetResult() + stderr.GetAwaiter().GetResult());
    }
}
