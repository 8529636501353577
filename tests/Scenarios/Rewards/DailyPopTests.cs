/*
 * Checks when the sign-in page opens by itself and when the daily button shows, by booting the
 * game and looking for both nodes. The theory boots twice over one folder: the first game, without
 * the cash service, writes a week into the save, and the second, with it, makes the check. Days
 * are whole numbers taken from the network clock, so the week is written only once that clock has
 * synchronised. The other tests cover the page staying closed after a signing and opening late
 * when a time server answers.
 */
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Sdk;
using Coingrove.Scenarios;
using Coingrove.Scenarios.Tests.Fixtures;
using static Coingrove.Scenarios.Tests.Rewards.RewardsFixture;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>
/// The main screen's daily check as the cash service opens: the sign-in pops up by itself while a
/// day of the week up to today is unsigned (by network time), once, and the daily button shows
/// while the week is open.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class DailyPopTests
{
    private const string Daily = HeadlessGame.DailyPage;
    private const string DailyButton = "UIGame//go_BtnDaily";

    /// <summary>
    /// A missing node and one hidden through its parent both count as not shown.
    /// </summary>
    private static bool Shown(HeadlessGame game, string path) => game.World.Scenes.Find(path) is { ActiveInHierarchy: true };

    /// <summary>
    /// The week as saved before the start, in days before today: when it started and which days
    /// are signed (null start for a new player); whether it pops up, whether the button shows, and
    /// the week's start after the check.
    /// </summary>
    public static TheoryData<string, int?, int[], bool, bool, int> Weeks => new()
    {
        { "a new player", null, [], true, true, 0 },
        { "today signed", 0, [0], false, true, 0 },
        { "yesterday missed", 2, [2, 0], true, true, 2 },
        { "the seventh day is today and all seven are signed", 6, [6, 5, 4, 3, 2, 1, 0], false, false, 6 },
        { "a signed week that ended yesterday starts the next week", 7, [7, 6, 5, 4, 3, 2, 1], true, true, 0 },
    };

    /// <summary>
    /// With today as day 100, "yesterday missed" saves a start of 98 and signed days 98 and 100; 99
    /// is open, so the page pops up and the start stays 98. The last row saves 93 to 99 all signed,
    /// so a new week must start at 100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Weeks))]
    public void The_sign_in_pops_up_as_the_cash_service_opens_exactly_while_a_day_up_to_today_is_unsigned(
        string week, int? startedDaysAgo, int[] signedDaysAgo, bool pops, bool button, int startsDaysAgo)
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-daily-pop-").FullName;
        using (var before = BootPlaying(new HeadlessGame(folder), cash: false))
        {
            Assert.False(Shown(before, DailyButton), "without the cash service there is no daily button");
            // A null start writes nothing, which leaves the save as a new player's.
            if (startedDaysAgo is { } started)
            {
                before.FramesUntil(() => Ntp.Synced, 600, "the network clock");
                var today = TimeUtil.TimeStampToDays(Ntp.Timestamp);
                var sign = Entities.RdmGamingEntityExcute;
                sign.Entity.StartSignTimeStampDays = today - started;
                sign.Entity.SignRecords = [.. signedDaysAgo.Select(d => today - d)];
                sign.UpdateEntity();
            }
            // The first game ends before the second opens the same folder.
            before.Host.Dispose();
        }

        using (var game = BootPlaying(new HeadlessGame(folder)))
        {
            game.Frames(1);
            // The message is used only when the two sides differ, so what really happened is the
            // opposite of the expected value.
            Assert.True(pops == (game.World.Scenes.Find(Daily) != null), $"{week}: popped {!pops}");
            Assert.True(button == Shown(game, DailyButton), $"{week}: daily button {(button ? "hidden" : "shown")}");
            var start = Entities.RdmGamingEntityExcute.Entity.StartSignTimeStampDays;
            Assert.Equal(TimeUtil.TimeStampToDays(Ntp.Timestamp) - startsDaysAgo, start);
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void It_pops_up_once_and_after_today_is_signed_neither_the_device_clock_a_day_ahead_nor_a_restart_brings_it_back()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-daily-once-").FullName;
        using (var game = BootPlaying(new HeadlessGame(folder)).DismissStartPopups())
        {
            // Closed with today unsigned: another opening message does not bring it back.
            Core.Resolve<IEvent>().Call(new FXOpen(true, null));
            game.Frames(60);
            Assert.Null(game.World.Scenes.Find(Daily));

            // Three dollar signs make triple braces the mark of an inserted value, so the braces
            // of the JSON stay plain text.
            Pass(game.RunScenario($$$"""
                {"steps": [
                  {"tap": "{{{DailyButton}}}"},
                  {"expect": {"node": "{{{Daily}}}", "exists": true, "within": 1}},
                  {"wait": 0.5}, {"tap": "{{{Daily}}}//Day1"},
                  {"expect": {"node": "{{{Daily}}}", "exists": false, "within": 2}},
                  {"expect": {"node": "{{{DailyButton}}}", "active": true}}
                ]}
                """));

            // The device date a day ahead while the network clock is right.
            game.Host.DeviceClock.SetDateBy(86400);
            // The jump has to be noticed first: Synced may still be true from before it, and the
            // next wait would then pass at once.
            game.FramesUntil(() => game.Log.Contains("against the running clock"), 300, "the jump to be seen");
            game.FramesUntil(() => Ntp.Synced, 600, "the clock to synchronise again");
            game.Frames(120);
            Assert.Null(game.World.Scenes.Find(Daily));
            game.Host.Dispose();
        }

        using (var again = new HeadlessGame(folder))
        {
            // Set before the game boots, so the restart sees the wrong date from its first frame.
            again.Host.DeviceClock.SetDateBy(86400);
            BootPlaying(again);
            again.Frames(60);
            Assert.Null(again.World.Scenes.Find(Daily));
            Assert.True(Shown(again, DailyButton), "the week is still open");
            Assert.Equal(ESignStaus.ESignSuc, Entities.RdmGamingEntityExcute.GetSignStatus(Ntp.Timestamp, 1));
            // Day 2 would be today if the device's date counted, so its status shows which clock
            // is followed.
            Assert.Equal(ESignStaus.ESignCannt, Entities.RdmGamingEntityExcute.GetSignStatus(Ntp.Timestamp, 2));
        }
        Directory.Delete(folder, true);
    }

    [Fact]
    public void Without_the_network_clock_the_opening_says_so_and_the_sign_in_pops_up_once_the_clock_answers()
    {
        using var game = new HeadlessGame(localTimeServer: false);
        // The only time server is a closed port, so the clock cannot synchronise during the boot.
        game.Host.Settings.TimeServers = [NtpRig.ClosedPort()];
        BootPlaying(game);
        game.Frames(1);
        Assert.False(Ntp.Synced);
        Assert.Equal(EventTipMessage.NetworkErrorText, game.Find("UIHighLayer//go_TxtTip").GetComponent<Coingrove.Engine.UI.Label>()!.Text);
        Assert.Null(game.World.Scenes.Find(Daily));
        Assert.False(Shown(game, DailyButton));

        // The server starts only now, with the game already in play, and the synchronisation is
        // asked for by hand.
        using var server = LocalTimeServer.StartFor(game.Host);
        var synced = Ntp.Sync();
        // Synced is checked along with the task, because a finished task alone does not tell that
        // the clock was set.
        game.FramesUntilServed(() => synced.IsCompleted && Ntp.Synced, "the late time server");
        game.Frames(2);
        Assert.NotNull(game.World.Scenes.Find(Daily));
        Assert.True(Shown(game, DailyButton));
    }
}
