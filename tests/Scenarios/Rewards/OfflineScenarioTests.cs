/*
 * Follows the offline reward from absence to payout, with the time away simulated by the device
 * clock or a scenario step. The tests read the player's money and the panel's BaseEarning before
 * the panel closes, then compare the balance afterwards: a finished video pays twice the base, the
 * close button pays it once. Most run in a headless game; the last starts the executable and looks
 * for its screenshot.
 */
using Coingrove.Game.UI.Offline;
using Coingrove.Scenarios.Tests.Fixtures;
using static Coingrove.Scenarios.Tests.Rewards.RewardsFixture;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>Offline rewards in the whole game: quitting and coming back, a video closed early, a slept machine.</summary>
[Collection(GameCollection.Name)]
public sealed class OfflineScenarioTests
{
    /// <summary>
    /// Fails with a clear message when the node exists without its behaviour, in place of a null
    /// reference later in the test.
    /// </summary>
    private static UIOfflineRewards Panel(HeadlessGame game) =>
        game.Find("UIOfflineRewards").GetComponent<UIOfflineRewards>() ?? throw new Xunit.Sdk.XunitException("The offline panel has no behaviour.");

    [Fact]
    public void Quitting_and_starting_ten_hours_later_pays_the_eight_hour_cap_doubled_by_a_video()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-offline-").FullName;
        using (var first = BootPlaying(new HeadlessGame(folder), cash: false))
        {
            first.Frames(30);
            // Disposing the host is the quit: it stamps the time of leaving, which the next start
            // measures from, so the stamp is checked only afterwards.
            first.Host.Dispose();
            Assert.NotEqual(0, Entities.GameEntityExcute.OfflineTimeStamp);
        }

        using (var second = new HeadlessGame(folder))
        {
            // The clock has to move before the boot, because the time away is worked out as the
            // game starts. 36000 s are 10 h, above the 8 h cap of 28800 s.
            second.Host.DeviceClock.Away(36000);
            BootPlaying(second, cash: false);
            second.FramesUntil(() => second.World.Scenes.Find("UIOfflineRewards") != null, 600, "the offline panel after the restart");
            // Read while the panel is open and nothing has been paid yet, so the later difference
            // is the reward alone.
            var money = Entities.GameEntityExcute.MoneyAmount;
            var earned = Panel(second).BaseEarning;
            Assert.True(earned > 0);
            // The time shown is the capped 8 h while the explanation gives the real 10 h. Once the
            // reward is taken the stamp returns to 0, so the same absence is not paid again.
            Pass(second.RunScenario("""
                {"steps": [
                  {"expect": {"node": "UIOfflineRewards//go_TxtTime", "text": "^08:00:00$"}},
                  {"expect": {"node": "UIOfflineRewards//go_TxtExplain", "text": "Away 10 h"}},
                  {"log": "the panel opened before a video had loaded; the double offer comes with the first one"},
                  {"expect": {"node": "UIOfflineRewards//go_BtnDouble", "active": true, "within": 10}},
                  {"wait": 0.5},
                  {"tap": "UIOfflineRewards//go_BtnDouble"},
                  {"advert": "finish"},
                  {"expect": {"node": "UIOfflineRewards", "exists": false, "within": 3}},
                  {"expect": {"record": "GameEntity", "field": "OfflineTimeStamp", "equals": 0}}
                ]}
                """));
            Assert.Equal(money + 2 * earned, Entities.GameEntityExcute.MoneyAmount, 6);
            // Only the first digits are matched, as the boot adds some seconds: 36004 would pass
            // as well as 36000.
            Assert.Contains(second.Log.Lines, l => l.Contains("Back after 360", StringComparison.Ordinal) && l.Contains("for 28800 s", StringComparison.Ordinal));
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_more_and_the_close_button_still_pays_the_base()
    {
        using var game = BootPlaying(new HeadlessGame(), cash: false);
        var money = Entities.GameEntityExcute.MoneyAmount;
        // One hour is below the cap and is shown in full. Closing the video early must leave the
        // panel open, or the base reward could no longer be collected.
        Pass(game.RunScenario("""
            {"steps": [
              {"away": 3600},
              {"expect": {"node": "UIOfflineRewards//go_TxtTime", "text": "^01:00:00$", "within": 5}},
              {"expect": {"node": "UIOfflineRewards//go_BtnDouble", "active": true, "within": 5}},
              {"wait": 0.5},
              {"tap": "UIOfflineRewards//go_BtnDouble"},
              {"advert": "close"},
              {"wait": 0.5},
              {"expect": {"node": "UIOfflineRewards", "exists": true}}
            ]}
            """));
        // Has to be read before the close button removes the panel.
        var earned = Panel(game).BaseEarning;
        Assert.Equal(money, Entities.GameEntityExcute.MoneyAmount);
        Pass(game.RunScenario("""{"steps": [{"tap": "UIOfflineRewards//go_BtnClose"}, {"expect": {"node": "UIOfflineRewards", "exists": false, "within": 2}}]}"""));
        Assert.Equal(money + earned, Entities.GameEntityExcute.MoneyAmount, 6);
    }

    [Fact]
    public void Three_hours_of_a_slept_machine_with_the_game_open_offer_the_reward()
    {
        using var game = BootPlaying(new HeadlessGame());
        Pass(game.RunScenario(File.ReadAllText(HostProcessTests.Example("offline-sleep.json"))));
        Assert.Contains(game.Log.Lines, l => l.Contains("the machine slept", StringComparison.Ordinal));
    }

    [WindowFact]
    public void In_the_window_the_slept_machine_scenario_shows_the_offline_panel()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-offline-");
        // The scenario is copied into the temporary folder, where its screenshot is then expected
        // under shots; the save data goes to a separate subfolder.
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("offline-sleep.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(dir.FullName, "shots", "offline-sleep.png")));
        dir.Delete(true);
    }
}
