using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Coingrove.Wiring;

namespace Coingrove.Benchmarks;

/// <summary>
/// The sound library: making every clip on a first launch (an empty sound cache), and reading
/// them all back on every later launch (a warm cache). Both run on worker threads the way the
/// game starts them, so the warm figure is the most they can add to start-up.
/// Run: <c>dotnet run -c Release --project benchmarks -- --filter '*SoundBenchmarks*'</c>.
/// </summary>
[Config(typeof(SoundConfig))]
[MemoryDiagnoser]
public class SoundBenchmarks
{
    private string _warm = "";
    private string _cold = "";

    [GlobalSetup]
    public Task FillWarmCache()
    {
        _warm = NewFolder();
        return new ArtSoundSource(_warm).WarmUp;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Directory.Delete(_warm, recursive: true);
        if (Directory.Exists(_cold)) Directory.Delete(_cold, recursive: true);
    }

    [IterationSetup(Target = nameof(MakeLibraryCold))]
    public void EmptyCache()
    {
        if (Directory.Exists(_cold)) Directory.Delete(_cold, recursive: true);
        _cold = NewFolder();
    }

    /// <summary>First launch: every clip synthesised and written to the cache.</summary>
    [Benchmark]
    public Task MakeLibraryCold() => new ArtSoundSource(_cold).WarmUp;

    /// <summary>Every later launch: every clip read back from the cache.</summary>
    [Benchmark(Baseline = true)]
    public Task LoadLibraryWarm() => new ArtSoundSource(_warm).WarmUp;

    private static string NewFolder() => Directory.CreateTempSubdirectory("coingrove-bench-sound-").FullName;

    private sealed class SoundConfig : ManualConfig
    {
        public SoundConfig() =>
            AddJob(Job.Default
                .WithStrategy(RunStrategy.Monitoring)
                .WithLaunchCount(1)
                .WithWarmupCount(2)
                .WithIterationCount(10)
                .WithInvocationCount(1)
                .WithUnrollFactor(1));
    }
}
