/*
 * Turns a finished simulation into text: a Markdown summary with one row per tree level reached,
 * and a CSV with one line per sample. Both read the simulation's lists and totals without changing
 * them, so its Run has to come first. Numbers are written with the invariant culture, so regional
 * settings don't alter the files.
 */
using System.Globalization;
using System.Text;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Tools.Economy;

/// <summary>The text outputs of the economy report.</summary>
internal static class EconomyReport
{
    public static string Markdown(EconomySimulation sim, EconomyOptions options, EconomyTables tables)
    {
        var text = new StringBuilder();
        var inv = CultureInfo.InvariantCulture;
        text.AppendLine("# Economy report").AppendLine();
        // The rain and offline factors are worked out here from the options, apart from the
        // simulation: no rain adverts give 2^1 = ×2, three give 2^4 = ×16, and the 8 or 4 repeats
        // the arithmetic in ComeBack. A change to those rules must be made here as well.
        text.AppendLine(inv, $"Player: {options.TapRate:0.##} taps/s while playing, {options.Sessions.Sum(s => s.Minutes):0} min of play a day " +
            $"in {options.Sessions.Count} sessions, rain ×{Math.Pow(2, options.RainAds + 1):0}, offline ×{(options.OfflineDouble ? 8 : 4)}; " +
            $"{options.Hours:0.#} h simulated.").AppendLine();
        text.AppendLine("| Level | Reached (elapsed) | Play time | This level took (play) | Money | Earned | Tap level | Income/s | Last task of the level before |");
        text.AppendLine("|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        EconomyLevel? previous = null;
        foreach (var level in sim.Levels)
        {
            var took = previous == null ? "-" : Duration(level.PlayTime - previous.PlayTime);
            text.AppendLine(inv, $"| {level.Level} | {Duration(level.Elapsed)} | {Duration(level.PlayTime)} | {took} | " +
                $"{Money(level.Money)} | {Money(level.Earned)} | {level.CollectLevel} | {Money(level.Income)} | {level.LastTask} |");
            previous = level;
        }
        text.AppendLine();
        // Run records level 0 before it plays anything, so there is a last entry even if no level
        // was gained.
        var last = sim.Levels[^1];
        text.AppendLine(inv, $"Last tree level {last.Level} of {tables.TreeLevel.MaxLevel}; money {Money(sim.Money)}, earned {Money(sim.Earned)} " +
            $"(offline {Money(sim.OfflineEarned)}), tap level {sim.CollectLevel}, {sim.Rains} rains, {sim.DecorationsBought} decoration levels bought, " +
            $"play time {Duration(sim.PlayTime)}.");
        return text.ToString();
    }

    public static string Csv(EconomySimulation sim)
    {
        var text = new StringBuilder("elapsed_s,play_s,money,earned,tapped,tree_level,collect_level,income_per_s\n");
        foreach (var s in sim.Samples)
        {
            text.AppendLine(CultureInfo.InvariantCulture,
                $"{s.Elapsed:0},{s.PlayTime:0},{s.Money:R},{s.Earned:R},{s.Tapped:R},{s.TreeLevel},{s.CollectLevel},{s.Income:R}");
        }
        return text.ToString();
    }

    /// <summary>
    /// FormatNum is given no culture, so the current one is swapped for the call and put back even
    /// if it throws.
    /// </summary>
    public static string Money(double value)
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            return GameEx.FormatNum(value);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    public static string Duration(double seconds)
    {
        // Rounding first lets a carry reach the minutes: 59.6 s becomes 60 and prints as 1m 00s.
        // From an hour up the seconds are dropped, so 93780 s prints as 1d 2h 03m.
        var span = TimeSpan.FromSeconds(Math.Round(seconds));
        return span.TotalDays >= 1
            ? $"{(int)span.TotalDays}d {span.Hours}h {span.Minutes:00}m"
            : span.TotalHours >= 1 ? $"{span.Hours}h {span.Minutes:00}m" : $"{span.Minutes}m {span.Seconds:00}s";
    }
}
