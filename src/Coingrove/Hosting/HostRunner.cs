using System.Diagnostics;
using Coingrove.CommandLine;
using Coingrove.Scenarios;

namespace Coingrove.Hosting;

/// <summary>
/// The main loop of both hosts: step frames until the window closes, the time or frame limit is
/// reached, or the scenario ends; then save the screenshot if asked and quit in order.
/// </summary>
public sealed class HostRunner(GameHost host, HostOptions options, Scenario? scenario = null)
{
    private readonly ScenarioRunner? _scenario = scenario == null ? null : new ScenarioRunner(scenario, host);
    private readonly FrameStats? _stats = options.FrameStats ? new FrameStats() : null;

    /// <summary>
    /// Runs to the end; returns the process exit code: 0 fine, 1 a scenario step failed or an
    /// exception escaped, 2 the data folder blocked the game.
    /// </summary>
    public int Run()
    {
        var world = host.World;
        // The window and the real-time headless host pace themselves to the target frame rate.
        var pace = (!options.Headless || options.Realtime) && !options.Uncapped ? Stopwatch.StartNew() : null;
        if (_stats != null && host.Backend is HeadlessBackend headless) headless.BuildDrawList = true;
        var exitCode = 0;
        while (!host.CloseRequested)
        {
            if (_scenario != null)
            {
                var status = _scenario.Tick();
                if (status == StepStatus.Failed) { exitCode = 1; break; }
                if (status == StepStatus.Done) break;
            }
            if (_stats != null) _stats.Measure(host);
            else host.Step();
            if (options.Frames is { } frames && world.Time.FrameCount >= frames) break;
            if (options.Seconds is { } seconds && world.Time.UnscaledTime + 1e-9 >= seconds) break;
            if (pace != null) WaitForFrame(pace, world.Time.FrameCount, world.TargetFrameRate);
        }
        if (options.ScreenshotFile is { } shot && host.DataFolderProblem == null && !SaveScreenshot(shot) && exitCode == 0) exitCode = 1;
        if (_stats != null)
        {
            var line = _stats.Summary();
            host.Log.Info(line);
            Console.Out.WriteLine(line);
            var slowest = _stats.SlowestSummary();
            host.Log.Info(slowest);
            Console.Out.WriteLine(slowest);
        }
        if (host.DataFolderProblem is { } problem)
        {
            host.Log.Error($"The game cannot go on: {problem}");
            host.Quit($"a blocked data folder (exit code {HostCommandLine.UsageError})");
            return HostCommandLine.UsageError;
        }
        if (exitCode == 1)
        {
            host.Quit(_scenario?.Status == StepStatus.Failed ? "a failed scenario step (exit code 1)" : "a screenshot that could not be saved (exit code 1)");
            return exitCode;
        }
        if (host.UnhandledExceptions > 0) host.Log.Error($"The run had {host.UnhandledExceptions} unhandled exception(s); see the errors above.");
        host.Quit(host.UnhandledExceptions > 0 ? $"{host.UnhandledExceptions} unhandled exception(s) (exit code 1)" : null);
        return host.UnhandledExceptions > 0 ? 1 : 0;
    }

    /// <returns>False when the screenshot could not be written (a headless host drawing nothing is fine).</returns>
    private bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            if (host.Backend.SaveScreenshot(full)) host.Log.Info($"Screenshot saved: {full}");
            else host.Log.Warning($"No screenshot: the {host.Backend.Name} host draws nothing ({full}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            host.Log.Error($"The screenshot could not be saved at {path}: {e.Message}");
            return false;
        }
    }

    private static void WaitForFrame(Stopwatch clock, long frame, int frameRate)
    {
        var due = TimeSpan.FromSeconds(frame / (double)Math.Max(1, frameRate));
        var left = due - clock.Elapsed;
#pragma warning disable RS0030 // Pacing the headless host to real time is exactly a sleep between frames.
        if (left > TimeSpan.Zero) Thread.Sleep(left);
#pragma warning restore RS0030
    }
}
