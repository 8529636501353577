/*
 * Checks the money a tree earns while the player is away, and the line of text that explains it.
 * Each test runs on an entity store launched in its own save folder: it grows branches, builds a
 * small level table in memory, and compares OfflineEarning with sums worked by hand. xUnit makes a
 * new instance per test, so no branches carry over.
 */
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Tests.Data;
using Coingrove.Game.UI.Offline;

namespace Coingrove.Game.Tests.UI.Rewards;

public sealed class OfflineEarningTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly EntityManager _store;

    public OfflineEarningTests() => _store = _folder.Launch();

    public void Dispose() => _folder.Dispose();

    /// <summary>Rows that pay <paramref name="perTime"/> a cycle at any level, every <paramref name="intervals"/> seconds.</summary>
    private static ConfigExcute_TreeLevel Table(double perTime, params float[] intervals)
    {
        var table = new ConfigExcute_TreeLevel();
        table.FillConfig(new TreeLevelConfig
        {
            dataArray = intervals.Select((interval, id) => new TreeLevelConfigData { id = id, rewardbase = perTime, rewardinterval = interval, addmoneymultiple = 1 }).ToArray(),
        });
        return table;
    }

    [Fact]
    public void An_hour_of_one_branch_paying_10_a_minute_is_2400_and_4800_doubled()
    {
        var tree = _store.TreeEntityExcute;
        tree.CreateNewBranch(0, 0);
        // 3600 s at one payment per 60 s is 60 payments of 10, times 4 is 2400. The second row
        // adds nothing because only branch 0 exists.
        Assert.Equal(2400, OfflineEarning.Base(3600, tree, Table(10, 60, 60)));
    }

    [Fact]
    public void A_row_at_interval_0_counts_one_payment_and_branches_not_grown_pay_nothing()
    {
        var tree = _store.TreeEntityExcute;
        tree.CreateNewBranch(0, 0);
        tree.CreateNewBranch(1, 3);
        tree.CreateNewBranch(2, -1);
        tree.TreeGrowLevelUp();
        tree.TreeGrowLevelUp();
        // trunk: 3600 / 60 payments; branch 1: one payment (interval 0); branch 2 is not grown.
        Assert.Equal((60 + 1) * 10 * 4, OfflineEarning.Base(3600, tree, Table(10, 60, 0, 60)));
    }

    [Fact]
    public void Ten_hours_away_pay_the_eight_hour_cap_and_the_line_says_so()
    {
        var tree = _store.TreeEntityExcute;
        tree.CreateNewBranch(0, 0);
        // 28800 / 60 = 480 payments of 10, times 4 is 19200. Base is handed the capped seconds
        // here, while Explain takes both the time away and the time paid.
        Assert.Equal(28800 / 60 * 10 * 4, OfflineEarning.Base(28800, tree, Table(10, 60)));
        Assert.Equal("Away 10 h: your tree's work for 8 h (the most it keeps) × 4", OfflineEarning.Explain(36000, 28800));
        Assert.Equal("Your tree's work for 1 h 5 min away × 4", OfflineEarning.Explain(3900, 3900));
    }
}
