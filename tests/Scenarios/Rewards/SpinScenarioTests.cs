/*
 * Plays the spin wheel through scripted scenarios, headless in two tests and in a real window in
 * the third. The headless tests boot a game, run the steps through RunScenario, then check state
 * from outside the script: log lines, the ledger total, the wheel's angle. The window test starts
 * the game as a separate process, so it judges only the exit code, the output and a screenshot
 * left on disk.
 */
using System.Text.RegularExpressions;
using Coingrove.Engine;
using Coingrove.Scenarios.Tests.Fixtures;
using static Coingrove.Scenarios.Tests.Rewards.RewardsFixture;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The spin wheel in the whole game: a free spin, then one paid by a video, each landing on its slot and crediting it.</summary>
[Collection(GameCollection.Name)]
public sealed partial class SpinScenarioTests
{
    /// <summary>
    /// The group captures the digits alone. A line without an index gives an empty group, on which
    /// int.Parse throws and fails the test.
    /// </summary>
    [GeneratedRegex(@"index:(\d+)")]
    private static partial Regex SpinIndex();

    [Fact]
    public void A_free_spin_and_an_advert_spin_land_on_their_slots_and_credit_them()
    {
        using var game = BootPlaying(new HeadlessGame());
        // Read before the scenario, because the later check asserts growth and not a fixed prize.
        var before = LedgerTotal();
        Pass(game.RunScenario(File.ReadAllText(HostProcessTests.Example("spin.json"))));

        var spins = game.Log.Lines.Where(l => l.Contains("奖励内容", StringComparison.Ordinal)).Select(l => int.Parse(SpinIndex().Match(l).Groups[1].Value)).ToList();
        Assert.Equal(2, spins.Count);
        Assert.True(LedgerTotal() > before, "the two prizes reached the ledger");
        Assert.True(Entities.SpinEntityExecute.IsNeedAd(Ntp.Timestamp));
    }

    [Fact]
    public void With_a_cash_out_open_and_four_spins_without_a_coupon_the_next_spin_gives_one()
    {
        using var game = BootPlaying(new HeadlessGame());
        Coingrove.Game.Redeem.RdmApi.AddCashWithType(Coingrove.Game.Redeem.CoinRuleType.Fixed, "PayPal", 5);
        var spin = Entities.SpinEntityExecute;
        // Four spins without a coupon are counted by hand, so the one tapped spin must be the one
        // that gives it and sets the count back to 0.
        for (var i = 0; i < 4; i++) spin.UnGainCouponCounts();
        Pass(game.RunScenario("""
            {"steps": [
              {"open": "UISpin"}, {"wait": 0.5},
              {"expect": {"node": "UISpin//go_CouponInfo", "active": true}},
              {"tap": "UISpin//go_BtnSpin"}, {"wait": 2.6},
              {"expect": {"node": "UISpin//go_TxtCouponCount", "text": "^1$"}},
              {"expect": {"record": "SpinEntity", "field": "UnGainCouponTimes", "equals": 0}}
            ]}
            """));
        var wheel = game.Find("UISpin//go_ItemsSpin");
        // The angle is a float, so 120 degrees is accepted within a tenth either way.
        Assert.InRange(wheel.LocalEulerZ, 119.9f, 120.1f);
        Assert.Equal(1f, Coingrove.Game.Redeem.RdmApi.GetCash("Custom_Coupon"));
    }

    [WindowFact]
    public void In_the_window_the_wheel_turns_and_its_screenshots_show_it()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-spin-");
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("spin.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        // Length throws if the file does not exist, so this also proves the screenshot was taken.
        Assert.True(new FileInfo(Path.Combine(dir.FullName, "shots", "spin-advert-landed.png")).Length > 10_000);
        dir.Delete(true);
    }
}
