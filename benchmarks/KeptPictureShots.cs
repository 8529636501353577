using Coingrove.Engine.Logging;
using Coingrove.Engine.Raylib;
using Coingrove.Engine.Timing;
using Coingrove.Hosting;

namespace Coingrove.Benchmarks;

/// <summary>
/// The same frame of the game on a data folder saved twice from the window, drawn in full and
/// with the kept picture of its still part, to compare (ImageMagick: <c>compare -metric AE</c>):
/// <c>xvfb-run -a dotnet run -c Release --project benchmarks -- kept-picture-shots DIR OUT [FRAMES [GALLERY [SCREENS_UP [SETTLE]]]]</c>
/// (GALLERY a page of <c>--gallery</c> instead of the game, or <c>game</c>). The clock steps 1/60 s
/// a frame, so two builds give the same frame. With SCREENS_UP, the game's screen-up button is then
/// tapped that many times, SETTLE frames apart (default 90; a few frames catch the tree while it
/// scrolls).
/// </summary>
internal static class KeptPictureShots
{
    public const string Command = "kept-picture-shots";

    public static void Run(string[] args)
    {
        if (args.Length < 3) throw new ArgumentException($"{Command} needs a data folder and a folder for the screenshots.");
        var frames = args.Length > 3 ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 300;
        Directory.CreateDirectory(args[2]);
        var backend = new RaylibBackend();
        using var host = new GameHost(backend, new FixedStepClockSource(), args[1], LogLevel.Warning, new GameHost.Size(540, 960), consoleLog: false);
        host.Boot(args.Length > 4 && args[4] != "game" ? Gallery.GalleryEntry.Scene(args[4]) : null);
        for (var i = 0; i < frames; i++) host.Step();
        var up = args.Length > 5 ? int.Parse(args[5], System.Globalization.CultureInfo.InvariantCulture) : 0;
        var settle = args.Length > 6 ? int.Parse(args[6], System.Globalization.CultureInfo.InvariantCulture) : 90;
        for (var s = 0; s < up; s++)
        {
            var at = host.Input.NodeCenter("UIGame//go_BtnUp");
            host.Input.Press(at);
            host.Step();
            host.Input.Release(at);
            for (var i = 0; i < settle; i++) host.Step();
        }
        var kept = backend.RetainedQuads;
        backend.RetainStillLayer = false;
        backend.SaveScreenshot(Path.Combine(args[2], "full.png"));
        backend.RetainStillLayer = true;
        backend.SaveScreenshot(Path.Combine(args[2], "kept.png"));
        host.Quit();
        Console.WriteLine($"Frame {frames} saved as full.png and kept.png in {args[2]}; the kept picture held {kept} quads of that frame.");
    }
}
