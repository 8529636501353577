using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.Data;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Benchmarks;

/// <summary>
/// Record save latency with the crash-safe write (temporary file, flush to disk, rename, backup).
/// One invocation per iteration, so the median and 99th percentile are those of single saves.
/// "TouchCollect" rewrites the records one touch collect changes: branch money, balance,
/// the collect counter and a task's progress; "TouchCollectWrittenBehind" is the same collect as the
/// game saves it, with the disk work on the writer thread. Run: <c>dotnet run -c Release --project benchmarks -- --filter '*SaveBenchmarks*'</c>.
/// </summary>
[Config(typeof(SaveConfig))]
public class SaveBenchmarks
{
    private string _folder = "";
    private EntityManager _store = null!;
    private EntityManager _behind = null!;
    private PersistManager _behindPersist = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "coingrove-bench-" + Guid.NewGuid().ToString("N"));
        var world = new World(new ManualClockSource());
        _store = new EntityManager(new PersistManager(new GamePaths(_folder), world), new EventBus(), world);
        _store.TreeEntityExcute.CreateNewBranch(1, 0);

        // As the game saves: the frame serialises, the writer thread does the disk work.
        var behindWorld = new World(new ManualClockSource());
        behindWorld.Services.Set(new SaveOptions { WriteBehind = true });
        _behindPersist = new PersistManager(new GamePaths(Path.Combine(_folder, "behind")), behindWorld);
        _behind = new EntityManager(_behindPersist, new EventBus(), behindWorld);
        _behind.TreeEntityExcute.CreateNewBranch(1, 0);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _behindPersist.Quit();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void OneRecordSave() => _store.GameEntityExcute.AddMoneyAmount(1);

    [Benchmark]
    public void TouchCollect()
    {
        _store.TreeEntityExcute.AddBranchMoney(1, -1);
        _store.GameEntityExcute.AddMoneyAmount(1);
        _store.RdmGamingEntityExcute.CheckAndAddBranchTimes(1);
        _store.TreeTaskEntityExcute.AddTaskValue(1, 1);
    }

    /// <summary>The same collect as the game saves it: what the frame pays with the disk work behind it.</summary>
    [Benchmark]
    public void TouchCollectWrittenBehind()
    {
        _behind.TreeEntityExcute.AddBranchMoney(1, -1);
        _behind.GameEntityExcute.AddMoneyAmount(1);
        _behind.RdmGamingEntityExcute.CheckAndAddBranchTimes(1);
        _behind.TreeTaskEntityExcute.AddTaskValue(1, 1);
    }

    private sealed class SaveConfig : ManualConfig
    {
        public SaveConfig()
        {
            AddJob(Job.Default
                .WithStrategy(RunStrategy.Monitoring)
                .WithLaunchCount(1)
                .WithWarmupCount(50)
                .WithIterationCount(1000)
                .WithInvocationCount(1)
                .WithUnrollFactor(1));
            AddColumn(StatisticColumn.Median, new PercentileColumn(99), StatisticColumn.Max, StatisticColumn.OperationsPerSecond);
        }
    }

    /// <summary>A percentile of the single-save times.</summary>
    private sealed class PercentileColumn(int percentile) : IColumn
    {
        public string Id => "P" + percentile;
        public string ColumnName => "P" + percentile;
        public bool AlwaysShow => true;
        public ColumnCategory Category => ColumnCategory.Statistics;
        public int PriorityInCategory => 10;
        public bool IsNumeric => true;
        public UnitType UnitType => UnitType.Time;
        public string Legend => $"{percentile}th percentile of single-save times";

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var statistics = summary[benchmarkCase]?.ResultStatistics;
            if (statistics is null) return "-";
            var nanoseconds = statistics.Percentiles.Percentile(percentile);
            return (nanoseconds / 1e6).ToString("0.000", System.Globalization.CultureInfo.InvariantCulture) + " ms";
        }

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public bool IsAvailable(Summary summary) => true;
    }
}
