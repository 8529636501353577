namespace Coingrove.Game.Config;

/// <summary>
/// The economy formulas. Powers are taken in single precision and widened, exactly as the
/// shown numbers were balanced with, so keep the float steps where they stand.
/// </summary>
public static class FormulaUtil
{
    /// <summary>A power in single precision: both operands as floats, the result rounded to a float.</summary>
    public static float FPow(float a, float b) => (float)Math.Pow(a, b);

    /// <summary>Cost of raising branch <paramref name="data"/> from <paramref name="branchCurLevel"/> by one level.</summary>
    public static double TreeBranchUpgradeCost(TreeLevelConfigData data, int branchCurLevel)
    {
        var growth = data.costgrowth * (float)branchCurLevel;
        return (data.branchcostbase + growth) * FPow(data.branchcostmuti, branchCurLevel);
    }

    /// <summary>Cost of <paramref name="upFactor"/> consecutive upgrades from <paramref name="curLevel"/>; 0 when none.</summary>
    public static double TreeBranchUpgradeTotalCost(TreeLevelConfigData data, int curLevel, int upFactor)
    {
        double total = 0;
        for (var i = 0; i < upFactor; i++)
            total += TreeBranchUpgradeCost(data, curLevel + i);
        return total;
    }

    /// <summary>Money paid by one production cycle of a branch at this level.</summary>
    public static double TreeBranchRewardPerTimes(TreeLevelConfigData data, int branchCurLevel)
    {
        var growth = data.rewardincr * (float)branchCurLevel;
        return (data.rewardbase + growth) * FPow(data.addmoneymultiple, branchCurLevel);
    }

    /// <summary>Money per touch collect: ×20 at every 25 levels, a further ×5 at every 125.</summary>
    public static double GetCollectEarning(int collectGrade, int collectLevel)
    {
        _ = collectGrade;
        return (collectLevel * 1.25 + 2.5) * FPow(20, collectLevel / 25) * FPow(5, collectLevel / 125);
    }

    public static double GetCollectMuti(int collectGrade) => FPow(10, collectGrade);

    /// <summary>Cost of one tap-earning level; the ×10 is a float step.</summary>
    public static double GetCollectUpgradeCost(int curLevel) => (float)(FPow(1.18f, curLevel) * 10f);

    public static double GetCollectUpgradeTotalCost(int curLevel, int upFactor)
    {
        double total = 0;
        for (var i = 0; i < upFactor; i++)
            total += GetCollectUpgradeCost(curLevel + i);
        return total;
    }

    /// <summary>Money-rain multiplier: 2, 4, 8, 16 for rain levels 0 to 3.</summary>
    public static float GetRainMulti(int level) => FPow(2, level + 1);
}
