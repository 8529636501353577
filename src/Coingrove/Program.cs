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

        var dataFolder = DataFolder.Resolve(options.DataDir);
        IPlatformBackend backend = options.Headless ? new HeadlessBackend() : WindowBackend.Create();
        IClockSource clock = options.Headless && !options.Realtime ? new FixedStepClockSource() : new RealtimeClockSource();
        GameHost.Size? window = options.WindowWidth is { } w ? new GameHost.Size(w, options.WindowHeight!.Value) : null;
        using var host = new GameHost(backend, clock, dataFolder, options.LogLevel, window);
        if (!options.Headless) WindowBackend.InstallAudio(host.World);
        host.Boot(options.Gallery ? Gallery.GalleryEntry.Scene : null);
        return new HostRunner(host, options, scenario).Run();
    }
}
