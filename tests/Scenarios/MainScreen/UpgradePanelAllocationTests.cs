using Coingrove.Game.Extra.Pool;
using Coingrove.Game.UI.Upgrade;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.MainScreen;

/// <summary>The upgrade panel over a tree of thirty branch plates: readied after start, and quiet once open.</summary>
[Collection(GameCollection.Name)]
public sealed class UpgradePanelAllocationTests
{
    private const string Open = """{"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//ButtonTreeBranchUpgrade:30", "within": 3}}, {"wait": 1}""";

    /// <summary>A data folder whose tree has thirty grown branches, opened again as a returning player's.</summary>
    private static MainScreenFixture ThirtyBranches()
    {
        var data = Directory.CreateTempSubdirectory("coingrove-thirty-").FullName;
        using (var grown = new MainScreenFixture(new HeadlessGame(data)))
        {
            grown.Tree.GrowTo(30);
            grown.Tree.Quit();
        }
        return new MainScreenFixture(new HeadlessGame(data));
    }

    [Fact]
    public void The_plates_are_made_after_start_so_the_first_opening_makes_none_and_shows_each_branch()
    {
        using var f = ThirtyBranches();
        var pools = f.Core.Resolve<IPool>();
        f.Seconds(UpgradePanelWarmUp.DelayMilliseconds / 1000f + 1);
        Assert.True(pools.TryGetPool<BranchPlatePool, ButtonTreeBranchUpgrade>(out var pool));
        Assert.Equal((30, 30), (pool!.CreatedCount, pool.IdleCount));

        f.Steps(Open);
        Assert.Equal(30, pool.CreatedCount);
        var records = f.Tree.Records.TreeEntityExcute;
        foreach (var id in new[] { 1, 17, 30 })
        {
            var plate = "UIUpgrade//ButtonTreeBranchUpgrade:" + id;
            Assert.Equal("BRANCH " + id.ToString("00", System.Globalization.CultureInfo.InvariantCulture), f.Get<Engine.UI.Label>(plate + "/TxtBranchTip").Text);
            Assert.Equal("Lv " + records.GetCurTreeBranchLevel(id), f.Get<Engine.UI.Label>(plate + "/go_TxtLevel").Text);
        }
    }

    [Fact]
    public void An_open_panel_refreshing_thirty_plates_on_money_changes_allocates_nothing()
    {
        using var f = ThirtyBranches();
        f.Steps(Open);
        var panel = f.Node("UIUpgrade").GetComponent<UIUpgrade>()!;
        Assert.Equal(30, panel.BranchButtons.Count);
        var cheapest = panel.BranchButtons.Min(b => b.CurCost);
        // Money passing the costs both ways greys and brightens plates; each refresh is measured
        // alone, after one round trip (a plate greyed for the first time gets its grey effect then).
        long allocated = 0;
        for (var i = -2; i < 40; i++)
        {
            f.Money(i % 2 == 0 ? cheapest * 1e6 : 0);
            var before = GC.GetAllocatedBytesForCurrentThread();
            panel.OnUpgradeFactorChangeAfter();
            if (i >= 0) allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }
}
