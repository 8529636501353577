using BenchmarkDotNet.Attributes;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.UI;
using Coingrove.Hosting;
using Coingrove.Scenarios;

namespace Coingrove.Benchmarks;

/// <summary>
/// What a UI that stands still costs each frame: laying out and gathering every canvas of the
/// widget gallery, and of the game with its settings page open over it, plus a whole headless
/// frame of each. An unchanged canvas should cost next to nothing.
/// </summary>
[MemoryDiagnoser]
public class UIBenchmarks
{
    private static readonly LocalTimeServer s_timeServer = new(() => DateTime.UtcNow);

    private GameHost _gallery = null!;
    private GameHost _settings = null!;
    private DirectoryInfo _data = null!;

    [GlobalSetup]
    public void Boot()
    {
        _data = Directory.CreateTempSubdirectory("coingrove-bench-ui-");
        _gallery = NewHost(Path.Combine(_data.FullName, "gallery"), new MemoryLogSink());
        _gallery.Boot(Gallery.GalleryEntry.Scene("widgets"));
        for (var i = 0; i < 120; i++) _gallery.Step();

        var log = new MemoryLogSink();
        _settings = NewHost(Path.Combine(_data.FullName, "game"), log);
        _settings.Boot();
        for (var i = 0; i < 10_000 && !log.Contains("Game status: Fighting"); i++) _settings.Step();
        if (!log.Contains("Game status: Fighting")) throw new InvalidOperationException("The game did not reach play.");
        CoreServices.Find<IUI>(_settings.World)!.OpenUI("UISetting", null);
        // Long enough for the page's opening tween to end.
        for (var i = 0; i < 180; i++) _settings.Step();
    }

    private static GameHost NewHost(string folder, MemoryLogSink log)
    {
        Directory.CreateDirectory(folder);
        var host = new GameHost(new HeadlessBackend(), new FixedStepClockSource(), folder, LogLevel.Info, extraSink: log, consoleLog: false);
        host.Settings.TimeServers = [s_timeServer.Address];
        return host;
    }

    [GlobalCleanup]
    public void Quit()
    {
        _gallery.Dispose();
        _settings.Dispose();
        _data.Delete(true);
    }

    /// <summary>Layout and the canvas walk of the widget gallery, nothing else.</summary>
    [Benchmark]
    public void WidgetGalleryUI() => UISystem.For(_gallery.World).CollectAll();

    /// <summary>Layout and the canvas walk of the game's pages with the settings page open.</summary>
    [Benchmark]
    public void SettingsOverGameUI() => UISystem.For(_settings.World).CollectAll();

    [Benchmark]
    public void WidgetGalleryFrame() => _gallery.Step();

    [Benchmark]
    public void SettingsOverGameFrame() => _settings.Step();
}
