/*
 * Pins the formulas for earnings, upgrade costs and multipliers to worked numbers. Most
 * comparisons are exact, because some formulas calculate in single precision and a change to
 * double would shift the results slightly. Row builds the branch rows used here and in the query
 * tests.
 */
using Coingrove.Game.Config;

namespace Coingrove.Game.Tests.Config;

public class FormulaUtilTests
{
    /// <summary>
    /// Earning is (2.5 + 1.25 * level), times 20 for every full 25 levels, times 5 for the full
    /// 125. Level 125 gives 158.75 * 20^5 * 5 = 2,540,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, 2.5)]
    [InlineData(24, 32.5)]
    [InlineData(25, 675.0)]
    [InlineData(49, 63.75 * 20)]
    [InlineData(50, 65.0 * 400)]
    [InlineData(124, 157.5 * 160_000)]
    [InlineData(125, 2_540_000_000.0)]
    public void Collect_earning_jumps_at_every_25_and_125_levels(int level, double expected) =>
        Assert.Equal(expected, FormulaUtil.GetCollectEarning(7, level));

    [Fact]
    public void Collect_upgrade_cost_is_a_single_precision_value()
    {
        Assert.Equal(10.0, FormulaUtil.GetCollectUpgradeCost(0));
        var one = FormulaUtil.GetCollectUpgradeCost(1);
        // This is 11.8 rounded to a float and then widened.
        Assert.Equal(11.799999237060547, one);
        Assert.NotEqual(11.8, one);
        Assert.Equal(10.0 + 11.799999237060547, FormulaUtil.GetCollectUpgradeTotalCost(0, 2));
    }

    /// <summary>
    /// A negative count is treated like zero and does not subtract.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Totals_over_no_levels_are_zero(int upFactor)
    {
        var row = Row(100, muti: 1.5f, growth: 3);
        Assert.Equal(0.0, FormulaUtil.GetCollectUpgradeTotalCost(4, upFactor));
        Assert.Equal(0.0, FormulaUtil.TreeBranchUpgradeTotalCost(row, 4, upFactor));
    }

    [Fact]
    public void Flat_branch_costs_its_base_every_level()
    {
        var row = Row(250, muti: 1, growth: 0);
        Assert.Equal(250.0, FormulaUtil.TreeBranchUpgradeCost(row, 17));
        Assert.Equal(6 * 250.0, FormulaUtil.TreeBranchUpgradeTotalCost(row, 3, 6));
    }

    [Fact]
    public void Linear_growth_is_multiplied_in_single_precision()
    {
        var row = Row(0, muti: 1, growth: 0.1f);
        var cost = FormulaUtil.TreeBranchUpgradeCost(row, 3);
        // 0.1f * 3 rounded to a float differs from the same product taken in double, which the
        // next assert shows.
        Assert.Equal(0.30000001192092896, cost);
        Assert.NotEqual(0.1f * 3.0, cost);
    }

    [Fact]
    public void Branch_cost_and_pay_grow_by_their_factors()
    {
        var row = Row(100, muti: 2, growth: 10);
        row.rewardbase = 10;
        row.rewardincr = 2;
        row.addmoneymultiple = 1.5f;
        // Base plus level times growth, then the factor to the power of the level: (100 + 3 * 10)
        // * 2^3 = 1040.
        Assert.Equal((100 + 30) * 8.0, FormulaUtil.TreeBranchUpgradeCost(row, 3));
        // The count excludes the end level: levels 0, 1 and 2 are paid, 800 in all.
        Assert.Equal(100 + 110 * 2 + 120 * 4.0, FormulaUtil.TreeBranchUpgradeTotalCost(row, 0, 3));
        // Pay has the same shape: (10 + 2 * 2) * 1.5^2 = 31.5.
        Assert.Equal((10 + 4) * 2.25, FormulaUtil.TreeBranchRewardPerTimes(row, 2));
    }

    [Theory]
    [InlineData(0, 2f)]
    [InlineData(1, 4f)]
    [InlineData(2, 8f)]
    [InlineData(3, 16f)]
    public void Rain_multiplier_doubles_per_level(int level, float expected) =>
        Assert.Equal(expected, FormulaUtil.GetRainMulti(level));

    [Fact]
    public void Collect_multiplier_is_a_power_of_ten() => Assert.Equal(1000.0, FormulaUtil.GetCollectMuti(3));

    /// <summary>
    /// Fields not set here keep their defaults, so tests about pay must set the reward fields
    /// themselves.
    /// </summary>
    internal static TreeLevelConfigData Row(double costBase, float muti, float growth) =>
        new() { branchcostbase = costBase, branchcostmuti = muti, costgrowth = growth };
}
