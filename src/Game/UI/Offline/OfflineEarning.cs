using System.Globalization;
using Coingrove.Game.Config;
using Coingrove.Game.Data;

namespace Coingrove.Game.UI.Offline;

/// <summary>
/// What the tree earned while the player was away: every grown branch's production over the
/// counted seconds, times four. A row paying at interval 0 counts one payment.
/// </summary>
public static class OfflineEarning
{
    /// <summary>The away reward is this many times plain production.</summary>
    public const int Factor = 4;

    public static double Base(long cacInterval, TreeEntityExcute tree, ConfigExcute_TreeLevel levels)
    {
        double sum = 0;
        for (var id = 0; id <= tree.TreeGrowLevel && id <= levels.MaxLevel; id++)
        {
            int level;
            if (levels.IsJustCollect(id)) level = 1;
            else if (tree.TryGetBranchEntity(id, out var branch) && branch.Level >= 0) level = branch.Level;
            else continue; // a branch not grown (or without a record) produced nothing
            sum += PaymentsIn(cacInterval, levels.GetDataById(id)) * FormulaUtil.TreeBranchRewardPerTimes(levels.GetDataById(id), level);
        }
        return sum * Factor;
    }

    /// <summary>How many payments a branch made in the counted time, in single precision as its clock runs.</summary>
    public static float PaymentsIn(long cacInterval, TreeLevelConfigData row) =>
        row.rewardinterval > 0 ? cacInterval / row.rewardinterval : 1f;

    /// <summary>The explanation when the cap applied: time away, time counted, the factor.</summary>
    public const string CappedLine = "Away {0}: your tree's work for {1} (the most it keeps) × {2}";

    /// <summary>The explanation within the cap: time counted, the factor.</summary>
    public const string PlainLine = "Your tree's work for {0} away × {1}";

    /// <summary>
    /// One line on how the reward was worked out: the time counted, and the cap when it applied.
    /// <paramref name="text"/> gives the line in the player's language (the English line is its key).
    /// </summary>
    public static string Explain(long interval, long cacInterval, Func<string, string>? text = null)
    {
        text ??= key => key;
        var counted = Duration(cacInterval);
        return interval > cacInterval
            ? string.Format(CultureInfo.InvariantCulture, text(CappedLine), Duration(interval), counted, Factor)
            : string.Format(CultureInfo.InvariantCulture, text(PlainLine), counted, Factor);
    }

    /// <summary>"10 h 5 min", "45 min", "2 min".</summary>
    public static string Duration(long seconds)
    {
        var h = seconds / 3600;
        var m = seconds % 3600 / 60;
        if (h == 0) return string.Create(CultureInfo.InvariantCulture, $"{m} min");
        return m == 0 ? string.Create(CultureInfo.InvariantCulture, $"{h} h") : string.Create(CultureInfo.InvariantCulture, $"{h} h {m} min");
    }
}
