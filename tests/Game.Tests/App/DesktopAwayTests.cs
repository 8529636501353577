/*
 * Drives focus events, frame updates and a hand-set network clock through an AppFixture and checks
 * when time away leads to an offline reward. The tests start from Running, move f.Ntp.Timestamp to
 * make time pass and call f.App.OnUpdate for a frame. Absence is noticed in two ways: by a stamp
 * taken when focus is lost, and by a jump in network time between two updates. One absence must
 * open one panel, whichever way noticed it.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;

namespace Coingrove.Game.Tests.App;

/// <summary>Time away on a desktop: the background pauses, a deferred check waits for the clock, a slept machine counts as away.</summary>
[Collection(GameCollection.Name)]
public sealed class DesktopAwayTests
{
    private const long Now = 1_700_000_000;

    private static void Focus(AppFixture f, bool focus) => f.Core.Events.Call(GameEventNames.EventAppFocus, new EventAppFocus(focus));

    private static AppFixture Running()
    {
        var f = new AppFixture();
        f.Request(EGameStatus.ToNormalStart);
        f.Ntp.Synced = true;
        f.Ntp.Timestamp = Now;
        return f;
    }

    [Fact]
    public void The_background_pauses_the_game_and_the_front_resumes_it_while_panels_keep_their_pause()
    {
        using var f = Running();
        Focus(f, false);
        Assert.False(AppManager.GameRunning);
        Assert.Contains(AppManager.BackgroundPause, f.App.PausingPanels);

        f.App.PauseBy("UISetting");
        Focus(f, true);
        // Two pausers are active by now, and regaining focus lifts only the background one, so the
        // game waits for UISetting as well.
        Assert.False(AppManager.GameRunning);
        f.App.ResumeBy("UISetting");
        Assert.True(AppManager.GameRunning);
    }

    [Fact]
    public void Coming_back_before_the_clock_answers_offers_the_reward_once_it_does()
    {
        using var f = Running();
        Focus(f, false);
        f.Ntp.Synced = false;
        f.Ntp.Timestamp = Now + 3600;
        Focus(f, true);
        // The check stays pending while the clock is unsynced, so this frame opens nothing
        // although the timestamp is already an hour on.
        f.App.OnUpdate();
        Assert.Empty(f.UI.Opened);

        f.Ntp.Synced = true;
        f.App.OnUpdate();
        var msg = Assert.IsType<OfflineMsg>(Assert.Single(Assert.Single(f.UI.Opened).Args));
        Assert.Equal((3600, 3600), (msg.Interval, msg.CacInterval));
        f.App.OnUpdate();
        Assert.Single(f.UI.Opened);
    }

    [Fact]
    public void Network_time_running_on_while_no_frame_ran_is_time_away_and_a_short_stall_is_not()
    {
        using var f = Running();
        f.App.OnUpdate();
        f.Ntp.Timestamp += 100;
        f.App.OnUpdate();
        Assert.Empty(f.UI.Opened);

        f.Ntp.Timestamp += 3 * 3600;
        f.App.OnUpdate();
        var msg = Assert.IsType<OfflineMsg>(Assert.Single(Assert.Single(f.UI.Opened).Args));
        Assert.Equal(3 * 3600, msg.Interval);
        Assert.Equal(0, f.Player.OfflineTimeStamp);
        Assert.Contains(f.Log.Lines, l => l.Contains("the machine slept", StringComparison.Ordinal));
    }

    [Fact]
    public void Time_in_the_background_is_paid_by_the_stamp_alone_not_again_as_sleep()
    {
        using var f = Running();
        f.App.OnUpdate();
        Focus(f, false);
        f.Ntp.Timestamp += 7200;
        Focus(f, true);
        // The stamp has already paid for the 7200 seconds, so these frames must not take the same
        // jump for sleep.
        f.App.OnUpdate();
        f.App.OnUpdate();
        var (name, args) = Assert.Single(f.UI.Opened);
        Assert.Equal(7200, Assert.IsType<OfflineMsg>(Assert.Single(args)).Interval);
    }

    [Fact]
    public void While_the_clock_is_in_doubt_nothing_counts_as_sleep()
    {
        using var f = Running();
        f.App.OnUpdate();
        f.Ntp.Synced = false;
        f.Ntp.Timestamp += 86400;
        f.App.OnUpdate();
        // The clock settles 2 seconds after the last synced frame, so the day's jump shown while
        // unsynced must leave no trace.
        f.Ntp.Timestamp = Now + 2;
        f.Ntp.Synced = true;
        f.App.OnUpdate();
        Assert.Empty(f.UI.Opened);
    }
}
