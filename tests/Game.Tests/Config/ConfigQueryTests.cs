/*
 * Checks the query classes laid over the config tables, using small tables built in memory. Each
 * test fills a query through FillConfig and then asks it for rows, costs or flags, so no file or
 * asset system is involved. The rows are chosen so that a lookup by index, by id or by first match
 * gives visibly different answers.
 */
using Coingrove.Game.Config;

namespace Coingrove.Game.Tests.Config;

public class ConfigQueryTests
{
    /// <summary>
    /// The steps at 25, 50 and 150 are pinned from both sides. The step from 3 to 4 is only known
    /// to lie above 50 and at or below 100. A negative level gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(24, 1)]
    [InlineData(25, 2)]
    [InlineData(49, 2)]
    [InlineData(50, 3)]
    [InlineData(100, 4)]
    [InlineData(149, 4)]
    [InlineData(150, 5)]
    [InlineData(1000, 5)]
    [InlineData(-1, 0)]
    public void BranchMaxProp(int level, int expected) =>
        Assert.Equal(expected, new ConfigExcute_TreeProp().BranchMaxProp(level));

    [Fact]
    public void Total_upgrade_cost_sums_each_level_with_its_own_cost()
    {
        // The cost at level n is (50 + 4.5n) * 1.07^n, so it rises with each level; level 10
        // starts from 95 * 1.07^10.
        var query = TreeLevels(FormulaUtilTests.Row(50, muti: 1.07f, growth: 4.5f));
        var expected = 0.0;
        for (var i = 0; i < 25; i++)
            expected += query.TreeBranchUpgradeCost(0, 10 + i);

        // The comparison is exact, so the total has to add the same doubles in the same order,
        // from level 10 up to 34.
        Assert.Equal(expected, query.TreeBranchUpgradeTotalCost(0, 10, 25));
        // Rules out a total that multiplies the first level's cost by the count.
        Assert.True(expected > 25 * query.TreeBranchUpgradeCost(0, 10));
        Assert.Equal(0.0, query.TreeBranchUpgradeTotalCost(0, 10, 0));
    }

    [Fact]
    public void Tree_levels_are_addressed_by_row_index()
    {
        // The ids 100 to 102 differ from the indexes 0 to 2, so a lookup that compared ids would
        // miss.
        var rows = Enumerable.Range(0, 3).Select(i => new TreeLevelConfigData { id = 100 + i, branchcostbase = i * 10 }).ToArray();
        var query = TreeLevels(rows);

        Assert.Equal(2, query.MaxLevel);
        Assert.Same(rows[1], query.GetDataByLevel(1));
        Assert.Same(rows[2], query.GetDataById(2));
        Assert.Equal(20.0, query.TreeBranchUnlockCost(2));
        Assert.Equal((false, true), (query.IsReachMaxLevel(1), query.IsReachMaxLevel(2)));
        Assert.Equal((true, false, false), (query.IsJustCollect(0), query.IsExistBranchUI(0), query.IsTreeTop(0)));
        Assert.Equal((true, true), (query.IsExistBranchUI(1), query.IsTreeTop(-1)));
        // An index past the last row throws instead of giving null.
        Assert.Throws<IndexOutOfRangeException>(() => query.GetDataById(3));
    }

    [Fact]
    public void Decoration_items_stop_at_the_first_higher_level_row()
    {
        var query = new ConfigExcute_Decorate();
        // Row 201 ends the item list, so 103 behind it is left out there but still counts in
        // TotalLevels and is found by its id.
        query.FillConfig(new DecorateConfig { dataArray = [.. new[] { 101, 102, 201, 103 }.Select(id => new DecorateConfigData { id = id })] });

        Assert.Equal([101, 102], query.GetDataItems().Select(r => r.id));
        Assert.Equal(4, query.TotalLevels);
        Assert.Equal(103, query.GetDataByConfigId(103)?.id);
        Assert.Null(query.GetDataByConfigId(202));
    }

    [Fact]
    public void Tasks_are_found_by_first_matching_id()
    {
        var query = new ConfigExcute_TreeTasks();
        query.FillConfig(new TreeTasksConfig
        {
            dataArray = [new() { id = 5, taskdec = "first" }, new() { id = 5, taskdec = "second" }, new() { id = 7 }],
        });

        Assert.Equal("first", query.GetDataById(5)?.taskdec);
        Assert.Null(query.GetDataById(6));
        Assert.Equal((true, false), (query.IsHasTasks(7), query.IsHasTasks(6)));
    }

    [Fact]
    public void Prize_tasks_are_found_by_type_and_level()
    {
        var query = new ConfigExcute_IphoneTasks();
        query.FillConfig(new IphoneTaskConfig
        {
            dataArray = [new() { id = 1, tasktype = 1, tasklevel = 1 }, new() { id = 2, tasktype = 1, tasklevel = 2 }, new() { id = 3, tasktype = 2, tasklevel = 1 }],
        });

        Assert.True(query.TryGetConfigData(1, 2, out var row));
        Assert.Equal(2, row.id);
        Assert.False(query.TryGetConfigData(1, 3, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void Queries_on_a_table_that_did_not_load_name_it()
    {
        var query = new ConfigExcute_TreeTasks();
        // Filling with null is accepted; the error comes with the first query.
        query.FillConfig(null);
        var error = Assert.Throws<InvalidOperationException>(() => query.GetDataById(1));
        Assert.Contains("TreeTasksConfig", error.Message);
    }

    /// <summary>
    /// Row order matters, because a row's position is its level.
    /// </summary>
    private static ConfigExcute_TreeLevel TreeLevels(params TreeLevelConfigData[] rows)
    {
        var query = new ConfigExcute_TreeLevel();
        query.FillConfig(new TreeLevelConfig { dataArray = rows });
        return query;
    }
}
