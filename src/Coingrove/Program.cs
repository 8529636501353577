using Coingrove.CommandLine;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Timing;
using Coingrove.Hosting;
using Coingrove.Scenarios;

namespace Coingrove;

/// <summary>Entry point of the coingrove executable: the game in a window, headless, a scenario, or a tool.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "economy") return Tools.ToolCommands.Economy(args[1..]);

        var options = HostCommandLine.Parse(args, out var error, out var help);
        if (help != null)
        {
            Console.Out.Write(help);
            return 0;
        }
        if (options == null)
        {
            Console.Error.WriteLine($"coingrove: {error}");
            Console.Error.WriteLine("Run 'coingrove --help' for the flags.");
            return HostCommandLine.UsageError;
        }

        Scenario? scenario = null;
        if (options.ScenarioFile != null)
        {
            try
            {
                scenario = ScenarioParser.Load(options.ScenarioFile);
            }
            catch (Exception e) when (e is FormatException or IOException)
            {
                Console.Error.WriteLine($"coingrove: {e.Message}");
                return HostCommandLine.UsageError;
            }
        }

        string dataFolder;
        try
        {
            dataFolder = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Console.Error.WriteLine($"coingrove: the data folder '{options.DataDir ?? Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable)}' cannot be used: {e.Message}");
            return HostCommandLine.UsageError;
        }
        IPlatformBackend backend = options.Headless ? new HeadlessBackend() : WindowBackend.Create();
        IClockSource clock = options.Headless && !options.Realtime ? new FixedStepClockSource() : new RealtimeClockSource();
        GameHost.Size? window = options.WindowWidth is { } w ? new GameHost.Size(w, options.WindowHeight!.Value) : null;
        using var host = new GameHost(backend, clock, dataFolder, options.LogLevel, window);
        if (options.RedeemServer != null) host.Settings.RedeemServerAddress = options.RedeemServer;
        if (options.AdsFill is { } fill) host.Settings.Ads.Fill = fill;
        if (options.AdsVideoSeconds is { } video) host.Settings.Ads.VideoSeconds = video;
        if (!options.Headless) WindowBackend.InstallAudio(host.World);
        host.Boot(Gallery.GalleryEntry.Scene(options.Gallery));
        return new HostRunner(host, options, scenario).Run();
    }
}
