/*
 * Runs the economy simulation on the tables in the test output folder to check early pacing, then
 * drives the command itself for its output files and exit codes. xUnit builds a new instance for
 * each test and disposes it afterwards, so no two tests share an output folder.
 */
using Coingrove.Tools.Economy;

namespace Coingrove.Scenarios.Tests;

public sealed class EconomyCommandTests : IDisposable
{
    private readonly DirectoryInfo _out = Directory.CreateTempSubdirectory("coingrove-economy-");

    public void Dispose() => _out.Delete(true);

    [Fact]
    public void An_hour_on_the_shipped_tables_meets_the_early_pacing()
    {
        var sim = new EconomySimulation(EconomyTables.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Configs")),
            new EconomyOptions { Hours = 1 });
        sim.Run();

        var levels = sim.Levels;
        // Must come before the checks below, which index up to entry 5.
        Assert.True(levels.Count > 6, $"only reached tree level {levels[^1].Level} in an hour");
        Assert.InRange(levels[1].PlayTime, 1, 90);
        // Bounds the gap between neighbouring entries, not the total: with entry 1 at 60, entry 2
        // must fall between 180 and 540.
        for (var level = 2; level <= 5; level++)
            Assert.InRange(levels[level].PlayTime - levels[level - 1].PlayTime, 120, 480);
    }

    [Fact]
    public void The_command_writes_the_table_the_samples_and_the_chart()
    {
        Assert.Equal(0, EconomyCommand.Run(["--hours", "0.5", "--out", _out.FullName]));

        var report = File.ReadAllText(Path.Combine(_out.FullName, "economy.md"));
        Assert.Contains("| 1 |", report);
        Assert.StartsWith("elapsed_s,play_s,money", File.ReadAllText(Path.Combine(_out.FullName, "economy.csv")));
        var png = File.ReadAllBytes(Path.Combine(_out.FullName, "economy.png"));
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
    }

    [Theory]
    [InlineData("--hours")]
    [InlineData("--hours", "-1")]
    [InlineData("--tap-rate", "fast")]
    [InlineData("--speed", "2")]
    public void Bad_options_are_refused(params string[] args) => Assert.Equal(2, EconomyCommand.Run(args));

    /// <summary>
    /// Exit code 1 marks a run that failed on valid options, distinct from the 2 for refused ones.
    /// </summary>
    [Fact]
    public void A_missing_table_folder_fails() =>
        Assert.Equal(1, EconomyCommand.Run(["--config", Path.Combine(_out.FullName, "nowhere"), "--out", _out.FullName]));
}
