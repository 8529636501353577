/*
 * Runs the economy simulation from the command line: the arguments become options, the options
 * pick the table folder, and one finished simulation feeds the report, the CSV and the chart.
 * Arguments and tables are checked before the output folder is created, so a failed start writes
 * no files. The exit code is 2 for arguments that don't parse, 1 for tables that can't be loaded
 * and 0 on success.
 */
using System.Diagnostics;

namespace Coingrove.Tools.Economy;

/// <summary>
/// <c>coingrove economy [--hours H] [--out DIR]</c>: simulates a player on the shipped tables
/// and writes the time to each tree level (economy.md, economy.csv) and a chart (economy.png).
/// </summary>
public static class EconomyCommand
{
    public const string Usage =
        "usage: coingrove economy [--hours H] [--out DIR] [--config DIR] [--tap-rate N] [--rain-ads 0-3] [--offline-double]";

    public static int Run(string[] args)
    {
        EconomyOptions options;
        try
        {
            options = EconomyOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"economy: {e.Message}");
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var configDir = options.ConfigDir ?? Path.Combine(AppContext.BaseDirectory, "Assets", "Configs");
        EconomyTables tables;
        try
        {
            tables = EconomyTables.Load(configDir);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            // A missing table ends here too, because FileNotFoundException is an IOException.
            Console.Error.WriteLine($"economy: {e.Message}");
            return 1;
        }

        var watch = Stopwatch.StartNew();
        var simulation = new EconomySimulation(tables, options);
        // Run must finish before the report and CSV are built, since they only read the levels,
        // samples and totals it leaves behind.
        simulation.Run();
        watch.Stop();

        Directory.CreateDirectory(options.OutDir);
        var report = EconomyReport.Markdown(simulation, options, tables);
        File.WriteAllText(Path.Combine(options.OutDir, "economy.md"), report);
        File.WriteAllText(Path.Combine(options.OutDir, "economy.csv"), EconomyReport.Csv(simulation));
        EconomyChart.Write(simulation, options, Path.Combine(options.OutDir, "economy.png"));
        Console.Write(report);
        Console.WriteLine($"simulated {options.Hours:0.#} h in {watch.Elapsed.TotalSeconds:0.0} s; wrote {Path.GetFullPath(options.OutDir)}");
        return 0;
    }
}
