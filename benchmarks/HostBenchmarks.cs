using BenchmarkDotNet.Attributes;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Hosting;
using Coingrove.Scenarios;

namespace Coingrove.Benchmarks;

/// <summary>
/// The headless host: the cost of one frame of the booted main scene (the budget is at least
/// 2,000 frames per second), and the time from nothing to the first frame in play.
/// </summary>
[MemoryDiagnoser]
public class HostBenchmarks
{
    // Start-up syncs its clock from a time server on 127.0.0.1, never from the internet.
    private static readonly LocalTimeServer s_timeServer = new(() => DateTime.UtcNow);

    private GameHost _host = null!;
    private DirectoryInfo _data = null!;

    [GlobalSetup(Target = nameof(HeadlessFrame))]
    public void BootOnce()
    {
        _data = Directory.CreateTempSubdirectory("coingrove-bench-");
        _host = Boot(_data.FullName);
    }

    [GlobalCleanup(Target = nameof(HeadlessFrame))]
    public void Quit()
    {
        _host.Dispose();
        _data.Delete(true);
    }

    /// <summary>One frame of the main scene in play.</summary>
    [Benchmark]
    public void HeadlessFrame() => _host.Step();

    private DirectoryInfo _returningPlayer = null!;

    [GlobalSetup(Target = nameof(StartupToPlay))]
    public void FirstLaunch()
    {
        // The first launch writes the saves and bakes the art; the measured ones start warm, like a returning player's.
        _returningPlayer = Directory.CreateTempSubdirectory("coingrove-bench-start-");
        using (Boot(_returningPlayer.FullName)) { }
    }

    [GlobalCleanup(Target = nameof(StartupToPlay))]
    public void ForgetPlayer() => _returningPlayer.Delete(true);

    /// <summary>Boot scene, fourteen services, game scene, preload and pre-init, until the game is in play (warm art cache and saves).</summary>
    [Benchmark]
    public void StartupToPlay()
    {
        using (Boot(_returningPlayer.FullName)) { }
    }

    private static GameHost Boot(string dataFolder)
    {
        var log = new MemoryLogSink();
        var host = new GameHost(new HeadlessBackend(), new FixedStepClockSource(), dataFolder, LogLevel.Info, extraSink: log, consoleLog: false);
        host.Settings.TimeServers = [s_timeServer.Address];
        host.Boot();
        for (var i = 0; i < 10_000 && !log.Contains("Game status: Fighting"); i++) host.Step();
        if (!log.Contains("Game status: Fighting")) throw new InvalidOperationException("The game did not reach play.");
        return host;
    }
}
