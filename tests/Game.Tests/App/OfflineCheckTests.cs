/*
 * Checks what CheckShowOffLine decides from a stored leaving time and the network time: whether
 * the reward panel opens, with which interval, and what becomes of the stamp. The tests set the
 * stamp and the stub clock, run the check directly or through focus events, and read the result
 * from the stub UI. A check that goes through clears the stamp with or without a panel; one held
 * back by a missing clock or an open panel leaves it in place.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;

namespace Coingrove.Game.Tests.App;

[Collection(GameCollection.Name)]
public sealed class OfflineCheckTests
{
    private const long LeftAt = 1_700_000_000;

    /// <summary>
    /// The rows sit on both limits: 119 seconds is one short of the panel and 120 opens it, while
    /// 36000 seconds keeps its full Interval but has CacInterval cut to 28800, which is eight
    /// hours. A clock behind the stamp gives a negative absence and opens nothing.
    /// </summary>
    public static TheoryData<long, long?, long?> Absences => new()
    {
        // seconds away, expected Interval and CacInterval (null: no panel)
        { 120, 120, 120 },
        { 119, null, null },
        { 36000, 36000, 28800 },
        { 28800, 28800, 28800 },
        { -50, null, null },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void The_offline_panel_opens_from_two_minutes_away_and_counts_at_most_eight_hours(long away, long? interval, long? cac)
    {
        using var f = new AppFixture();
        f.Player.SetOfflinTimeStamp(LeftAt);
        f.Ntp.Synced = true;
        f.Ntp.Timestamp = LeftAt + away;

        f.App.CheckShowOffLine();

        if (interval == null)
        {
            Assert.Empty(f.UI.Opened);
        }
        else
        {
            var (name, args) = Assert.Single(f.UI.Opened);
            Assert.Equal("UIOfflineRewards", name);
            var msg = Assert.IsType<OfflineMsg>(Assert.Single(args));
            Assert.Equal(interval, msg.Interval);
            Assert.Equal(cac, msg.CacInterval);
        }
        // This holds for the rows without a panel too, so a short or negative absence is used up
        // and not counted again.
        Assert.Equal(0, f.Player.OfflineTimeStamp);
    }

    [Fact]
    public void Without_network_time_the_stamp_stays_and_a_tip_is_sent()
    {
        using var f = new AppFixture();
        f.Player.SetOfflinTimeStamp(LeftAt);

        f.App.CheckShowOffLine();

        Assert.Empty(f.UI.Opened);
        Assert.Equal(LeftAt, f.Player.OfflineTimeStamp);
        Assert.Equal(["Server time loading failed!"], f.Tips);
    }

    [Fact]
    public void No_stamp_or_an_open_offline_panel_checks_nothing()
    {
        using var f = new AppFixture();
        f.Ntp.Synced = true;
        f.Ntp.Timestamp = LeftAt + 600;
        f.App.CheckShowOffLine();
        Assert.Empty(f.UI.Opened);

        // With a stamp 600 seconds old and a synced clock, only the open panel is left to hold the
        // check back.
        f.Player.SetOfflinTimeStamp(LeftAt);
        f.UI.Open.Add("UIOfflineRewards");
        f.App.CheckShowOffLine();
        Assert.Empty(f.UI.Opened);
        Assert.Equal(LeftAt, f.Player.OfflineTimeStamp);
    }

    [Fact]
    public void Losing_focus_stamps_the_network_time_and_regaining_it_offers_the_reward()
    {
        using var f = new AppFixture();
        f.Ntp.Synced = true;
        f.Ntp.Timestamp = LeftAt;
        Focus(f, false);
        Assert.Equal(LeftAt, f.Player.OfflineTimeStamp);

        f.Ntp.Timestamp = LeftAt + 300;
        Focus(f, true);
        var msg = Assert.IsType<OfflineMsg>(Assert.Single(Assert.Single(f.UI.Opened).Args));
        Assert.Equal(300, msg.Interval);
    }

    [Fact]
    public void Losing_focus_before_the_first_sync_stores_nothing_and_syncs_again()
    {
        using var f = new AppFixture();
        // The count is read first because building the fixture may already have synced; the two
        // focus changes together must add two.
        var syncsAtStart = f.Ntp.SyncCalls;
        f.Ntp.Timestamp = LeftAt;

        Focus(f, false);
        Focus(f, true);

        Assert.Equal(0, f.Player.OfflineTimeStamp);
        Assert.Equal(syncsAtStart + 2, f.Ntp.SyncCalls);
        Assert.Empty(f.Tips);
    }

    private static void Focus(AppFixture f, bool focus) =>
        f.Core.Events.Call(GameEventNames.EventAppFocus, new EventAppFocus(focus));
}
