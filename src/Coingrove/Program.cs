/*
 * Turns the command line into one run and its exit code. A tool name as the first argument goes
 * straight to that tool; otherwise the flags, the scenario file and the data folder are checked in
 * turn, and a failure there ends in Refuse before any host exists. Then the backend and clock are
 * chosen, GameHost is built on them, settings are overridden, the host boots, and HostRunner steps
 * frames until the end. HostRunner quits the host itself when it returns, while an exception that
 * escapes is logged or reported and the host quit here.
 */
using Coingrove.CommandLine;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Timing;
using Coingrove.Game.Data;
using Coingrove.Hosting;
using Coingrove.Scenarios;

namespace Coingrove;

/// <summary>Entry point of the coingrove executable: the game in a window, headless, a scenario, or a tool.</summary>
public static class Program
{
    /// <summary>Exit code of a run that an exception escaped from the main loop.</summary>
    public const int CrashExitCode = 70;

    public static int Main(string[] args) => Run(args);

    /// <summary>The whole run; <paramref name="beforeRun"/> lets a test reach the booted host.</summary>
    internal static int Run(string[] args, Action<GameHost>? beforeRun = null)
    {
        // Tool names match exactly and only in first place; the slice drops the name, so "economy"
        // alone passes an empty array.
        if (args.Length > 0 && args[0] == "economy") return Tools.ToolCommands.Economy(args[1..]);
        if (args.Length > 0 && args[0] == "sounds") return Tools.ToolCommands.Sounds(args[1..]);
        if (args.Length > 0 && args[0] == "save") return Tools.SaveCommand.Run(args[1..]);

        var options = HostCommandLine.Parse(args, out var error, out var help);
        // Help is tested before the null options, so asking for it exits with 0 and not as a usage
        // error.
        if (help != null)
        {
            Console.Out.Write(help);
            return 0;
        }
        if (options == null) return Refuse($"{error}{Environment.NewLine}Run 'coingrove --help' for the flags.");

        Scenario? scenario = null;
        if (options.ScenarioFile != null)
        {
            try
            {
                scenario = ScenarioParser.Load(options.ScenarioFile);
            }
            catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
            {
                return Refuse(e.Message);
            }
        }

        DataFolder.Choice folder;
        try
        {
            folder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Refuse($"the data folder '{DataFolder.Describe(options.DataDir)}' cannot be used: {e.Message}");
        }

        IPlatformBackend backend = options.Headless ? new HeadlessBackend() : WindowBackend.Create();
        // The fixed-step clock goes with the one case HostRunner never paces, headless without
        // Realtime; a change to this condition must be matched there.
        IClockSource clock = options.Headless && !options.Realtime ? new FixedStepClockSource() : new RealtimeClockSource();
        // The height is read without a check, so options that carry a width must carry a height
        // too.
        GameHost.Size? window = options.WindowWidth is { } w ? new GameHost.Size(w, options.WindowHeight!.Value) : null;
        GameHost host;
        try
        {
            host = new GameHost(backend, clock, folder.Path, options.LogLevel, window);
        }
        catch (Exception e) when (e is DataFolderInUseException or DataFolderBlockedException)
        {
            // No host was built to reach the using below, so the backend is disposed here.
            backend.Dispose();
            return Refuse(e.Message);
        }
        // Disposal runs in reverse, so the crash log goes first, while the host whose log it was
        // given still exists.
        using (host)
        using (new CrashLog(host.Log, host.FlushLog))
        {
            try
            {
                host.Log.Info($"Data folder {folder.Path} (from {folder.Source})");
                if (options.RedeemServer != null) host.Settings.RedeemServerAddress = options.RedeemServer;
                if (options.TimeServer != null) host.Settings.TimeServers = [options.TimeServer];
                // A scenario never reaches the internet for its time unless the command line names a server.
                using var timeServer = scenario != null && options.TimeServer == null ? LocalTimeServer.StartFor(host) : null;
                if (options.AdsFill is { } fill) host.Settings.Ads.Fill = fill;
                if (options.AdsVideoSeconds is { } video) host.Settings.Ads.VideoSeconds = video;
                if (!options.Headless) WindowBackend.InstallAudio(host.World);
                host.Boot(Gallery.GalleryEntry.Scene(options.Gallery));
                // Runs after the boot and before the first frame; an exception thrown here ends in
                // the catches below.
                beforeRun?.Invoke(host);
                var code = new HostRunner(host, options, scenario).Run();
                // HostRunner only logs the folder problem, so it is repeated on the error stream.
                if (code == HostCommandLine.UsageError) Console.Error.WriteLine($"coingrove: {host.DataFolderProblem}");
                return code;
            }
            catch (DataFolderBlockedException e)
            {
                host.Quit($"a blocked data folder (exit code {HostCommandLine.UsageError})");
                return Refuse(e.Message);
            }
            catch (Exception e)
            {
                // Whatever escaped the main loop is logged with its stack trace before the quit.
                host.Log.Error("Unhandled exception in the main loop", e);
                host.Quit($"an unhandled {e.GetType().Name} in the main loop (exit code {CrashExitCode})");
                return CrashExitCode;
            }
        }
    }

    private static int Refuse(string message)
    {
        Console.Error.WriteLine($"coingrove: {message}");
        return HostCommandLine.UsageError;
    }
}
