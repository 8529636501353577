using System.Diagnostics;
using Raylib_cs;

namespace Coingrove.Benchmarks;

/// <summary>
/// The unit the game's memory and frame costs are read against: a bare raylib window that clears
/// itself for a few seconds and prints its peak memory and mean frame time, nothing of ours in it.
/// Run: <c>xvfb-run -a dotnet run -c Release --project benchmarks -- bare-window [SECONDS]</c>.
/// </summary>
internal static class BareWindow
{
    public const string Command = "bare-window";

    public static void Run(string[] args)
    {
        var seconds = args.Length > 1 && double.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 3;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(540, 960, "bare");
        var clock = Stopwatch.StartNew();
        long frames = 0;
        while (clock.Elapsed.TotalSeconds < seconds && !Raylib.WindowShouldClose())
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            frames++;
        }
        var mean = clock.Elapsed.TotalMilliseconds / Math.Max(1, frames);
        Raylib.CloseWindow();
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"bare window: frames {frames}, mean {mean:0.000} ms, peak memory {self.PeakWorkingSet64 / (1024.0 * 1024.0):0} MiB"));
    }
}
