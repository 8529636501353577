namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// One tap-earning upgrade by a multiplier: every 25 levels of progress make a grade (a star);
/// the progress left over stays toward the next one.
/// </summary>
public readonly record struct CollectUpgradeStep(int Progress, int GradesGained)
{
    public const int LevelsPerGrade = 25;

    public static CollectUpgradeStep From(int factor, int progress)
    {
        var p = factor + progress;
        if (p < LevelsPerGrade) return new CollectUpgradeStep(p, 0);
        return new CollectUpgradeStep(p % LevelsPerGrade, p / LevelsPerGrade);
    }

    /// <summary>The stars lit in the row of five for a grade: 0 for none, 5 on a full row, else the grade's rest.</summary>
    public static int StarsShown(int grade, int starCount = 5)
    {
        var shown = grade % starCount;
        return shown == 0 && grade != 0 ? starCount : shown;
    }

    /// <summary>A tap-earning or branch level that pays a small Amazon reward: every third one.</summary>
    public static bool IsRewardLevel(int level) => level != 0 && level % 3 == 0;
}
