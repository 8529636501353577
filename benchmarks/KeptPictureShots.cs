using Coingrove.Engine.Logging;
using Coingrove.Engine.Raylib;
using Coingrove.Engine.Timing;
using Coingrove.Hosting;

namespace Coingrove.Benchmarks;

/// <summary>
/// The same frame of the game on a data folder saved twice from the window, drawn in full and
/// with the kept picture of its still part, to compare (ImageMagick: <c>compare -metric AE</c>):
/// <c>xvfb-run -a dotnet run -c Release --project benchmarks -- kept-picture-shots DIR OUT [FRAMES [GALLERY]]</c>
/// (GALLERY a page of <c>--gallery</c> instead of the game). The clock steps 1/60 s a frame, so two
/// builds give the same frame.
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
        host.Boot(args.Length > 4 ? Gallery.GalleryEntry.Scene(args[4]) : null);
        for (var i = 0; i < frames; i++) host.Step();
        var kept = backend.RetainedQuads;
        backend.RetainStillLayer = false;
        backend.SaveScreenshot(Path.Combine(args[2], "full.png"));
        backend.RetainStillLayer = true;
        backend.SaveScreenshot(Path.Combine(args[2], "kept.png"));
        host.Quit();
        Console.WriteLine($"Frame {frames} saved as full.png and kept.png in {args[2]}; the kept picture held {kept} quads of that frame.");
    }
}
