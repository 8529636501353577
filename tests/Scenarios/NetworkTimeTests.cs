/*
 * Tests the network clock through an NtpRig, which holds the clock, a world to step, a simulated
 * device date, a log and local time servers. A test chooses how its servers answer, passes their
 * addresses to Use in the order they are to be asked, and starts a Sync. Await takes that call to
 * its result, while Run and StepUntil move the world on. The result of Sync speaks for the first
 * server only: when that one fails the caller gets false, and the attempt goes on with the others.
 * Tests that need the final state therefore wait for Synced, or for InRequest to clear.
 */
using Coingrove.Game.Extra.NTP;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

/// <summary>The network clock against local SNTP servers of ours over real UDP on 127.0.0.1.</summary>
[Collection(GameCollection.Name)]
public sealed class NetworkTimeTests
{
    /// <summary>
    /// The transmit stamp for the worked reply; the date and the count it must come out as stand in
    /// the test that sends it.
    /// </summary>
    private static readonly byte[] s_workedStamp = [0xE3, 0x7C, 0x2C, 0x00, 0x80, 0x00, 0x00, 0x00];

    [Fact]
    public void Before_any_attempt_the_clock_has_not_started()
    {
        using var rig = new NtpRig();
        Assert.False(rig.Ntp.Synced);
        // Zero and DateTime.MinValue stand for a clock that has not started; the device date is
        // not used before an attempt has failed.
        Assert.Equal(0, rig.Ntp.Timestamp);
        Assert.Equal(DateTime.MinValue, rig.Ntp.Time);
    }

    [Fact]
    public void The_worked_reply_sets_its_time_and_stamp_and_the_log_names_the_server()
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        server.FixedTransmit = s_workedStamp;
        rig.Use(server.Address);

        Assert.True(rig.Await(rig.Ntp.Sync()));

        Assert.True(rig.Ntp.Synced);
        Assert.Equal(new DateTime(2020, 12, 10, 5, 9, 20, 500, DateTimeKind.Utc), rig.Ntp.Time);
        // The stamp counts whole Unix seconds, so the half second seen in Time is dropped here.
        Assert.Equal(1607576960, rig.Ntp.Timestamp);
        Assert.Equal(1, rig.Lines($"[INFO] Network time synced from {server.Address}: 1607576960 (2020-12-10 05:09:20.500 UTC)"));
    }

    [Fact]
    public void The_clock_runs_with_elapsed_time_ticks_once_a_second_and_two_syncs_do_not_double_the_tick()
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        rig.Use(server.Address);
        var ticks = new List<long>();
        // Subscribed before both syncs, so a second timer started by the second sync would show up
        // as doubled entries.
        rig.Ntp.SecondTicked += ticks.Add;

        Assert.True(rig.Await(rig.Ntp.Sync()));
        Assert.True(rig.Await(rig.Ntp.Sync()));
        var start = rig.Ntp.Timestamp;
        // Drops whatever ticked during the syncs, leaving only the three seconds that follow.
        ticks.Clear();
        rig.Run(3);
        Assert.Equal(start + 3, rig.Ntp.Timestamp);
        Assert.Equal([start + 1, start + 2, start + 3], ticks);

        // A frame that stalls for 20 s: the clock does not fall behind, and the next tick says so.
        rig.Clock.AdvanceBy(20);
        // One step after the 20 s jump is enough: 3 + 20 = 23, because the time is worked out from
        // elapsed time and not from counted ticks.
        rig.World.Step();
        Assert.Equal(start + 23, rig.Ntp.Timestamp);
        rig.Run(1);
        // Three ticks from before and one after the stall: the skipped seconds are not replayed,
        // and the last tick carries the caught-up time.
        Assert.Equal(4, ticks.Count);
        Assert.InRange(ticks[^1], start + 23, start + 24);
    }

    [Fact]
    public void A_second_sync_while_one_runs_yields_true_at_once_and_sends_nothing()
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        rig.Use(server.Address);

        var first = rig.Ntp.Sync();
        // No step lies between the two calls, so the first request is still under way.
        var second = rig.Ntp.Sync();

        // True here means that a sync is already running, not that the clock has been set.
        Assert.True(second.IsCompletedSuccessfully);
        Assert.True(rig.Await(second));
        Assert.True(rig.Await(first));
        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void When_the_first_server_fails_the_caller_hears_false_and_the_second_sets_the_clock_after()
    {
        using var rig = new NtpRig();
        var closed = NtpRig.ClosedPort();
        var server = rig.Server();
        // Five hours off the true time, so that a clock set by this server cannot be mistaken for
        // the device date.
        server.Offset = TimeSpan.FromHours(5);
        rig.Use(closed, server.Address);

        Assert.False(rig.Await(rig.Ntp.Sync()));
        rig.StepUntil(() => rig.Ntp.Synced, "the second server");

        // Five hours are 18000 s, so the range is 17998 to 18001, which leaves room for delay and
        // for whole seconds.
        Assert.InRange((rig.Ntp.Time - rig.Device.TrueUtcNow).TotalSeconds, 5 * 3600 - 2, 5 * 3600 + 1);
        Assert.Equal(1, rig.Lines($"[WARN] Time server {closed} failed: nothing answers on that port"));
        Assert.True(rig.Log.Contains("the clock moved +18000 s"));
    }

    [Fact]
    public void With_no_server_reachable_the_clock_runs_unsynchronised_on_the_device_date_and_each_failure_is_logged_once()
    {
        using var rig = new NtpRig();
        var silent = rig.Server();
        silent.Reply = TimeServerReply.Silent;
        var closed = NtpRig.ClosedPort();
        // Three kinds of failure in one list: a closed port, a server that never answers and a
        // name that does not resolve.
        rig.Use(closed, silent.Address, "no-such-host.invalid");

        var sync = rig.Ntp.Sync();
        Assert.False(rig.Await(sync));
        // The caller's false came after the first server, so the other two must be waited for
        // before their log lines are counted.
        rig.StepUntil(() => !rig.Ntp.InRequest, "the attempt to end");
        Assert.False(rig.Ntp.Synced);
        // With no answer, the clock starts from the device's date and then runs on, as the next
        // check shows.
        Assert.InRange(rig.Ntp.Timestamp - new DateTimeOffset(rig.Device.UtcNow).ToUnixTimeSeconds(), -1, 1);
        var stamp = rig.Ntp.Timestamp;
        rig.Run(2);
        Assert.Equal(stamp + 2, rig.Ntp.Timestamp);

        // A second attempt fails the same way: nothing new to say at warning level.
        Assert.False(rig.Await(rig.Ntp.Sync()));
        rig.StepUntil(() => !rig.Ntp.InRequest, "the second attempt to end");
        // These counts cover both attempts, so a warning repeated by the second one would make
        // two.
        Assert.Equal(1, rig.Lines($"[WARN] Time server {closed} failed"));
        Assert.Equal(1, rig.Lines($"[WARN] Time server {silent.Address} failed: no reply within 100 ms"));
        // An address given without a port is asked on 123, the standard NTP port.
        Assert.Equal(1, rig.Lines("[WARN] Time server no-such-host.invalid:123 failed"));
        Assert.Equal(1, rig.Lines("[INFO] No time server has answered yet: the clock runs on the device's date, unsynchronised"));

        // The network comes back: a later attempt synchronises.
        silent.Reply = TimeServerReply.Correct;
        // Still false, because the closed port is first in the list; the server that came back
        // sets the clock later in the same attempt.
        Assert.False(rig.Await(rig.Ntp.Sync()));
        rig.StepUntil(() => rig.Ntp.Synced, "the server that came back");
    }

    [Theory]
    [InlineData(TimeServerReply.Short, "short reply (20 bytes, 48 expected)")]
    [InlineData(TimeServerReply.WrongMode, "not a server reply (mode 5, 4 expected)")]
    [InlineData(TimeServerReply.ZeroTransmit, "zero transmit time-stamp")]
    [InlineData(TimeServerReply.Unsynchronised, "not synchronised")]
    [InlineData(TimeServerReply.KissOfDeath, "kiss code RATE")]
    public void A_reply_the_clock_cannot_use_counts_as_a_failed_server(TimeServerReply bad, string reason)
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        server.Reply = bad;
        rig.Use(server.Address);

        Assert.False(rig.Await(rig.Ntp.Sync()));

        Assert.False(rig.Ntp.Synced);
        // Single requires exactly one failure line for this server, so a bad reply is neither
        // passed over nor reported twice.
        var failure = Assert.Single(rig.Log.Lines, l => l.Contains($"[WARN] Time server {server.Address} failed: ", StringComparison.Ordinal));
        Assert.Contains(reason, failure);
    }

    [Theory]
    [InlineData(TimeServerReply.UnmatchedFirst)]
    [InlineData(TimeServerReply.ForeignFirst)]
    public void A_reply_that_does_not_answer_the_request_is_ignored(TimeServerReply stranger)
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        // The server sends a misleading reply ahead of the right one, so the clock must go on
        // listening after it drops the first.
        server.Reply = stranger;
        rig.Use(server.Address);

        Assert.True(rig.Await(rig.Ntp.Sync()));

        // The stranger said ten years on; the clock took the real answer.
        Assert.InRange((rig.Ntp.Time - rig.Device.TrueUtcNow).TotalSeconds, -2, 1);
    }

    [Fact]
    public void After_the_machine_sleeps_the_clock_doubts_itself_and_synchronises_again()
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        rig.Use(server.Address);
        Assert.True(rig.Await(rig.Ntp.Sync()));

        // Asleep for an hour: the monotonic count stood still, the date and the server moved on.
        rig.Device.Sleep(3600);
        // Slightly over a second, so that a tick falls within it and the device date is compared
        // with the running clock.
        rig.Run(1.1);
        Assert.True(rig.Log.Contains("The device date moved +3600 s against the running clock"));
        rig.StepUntil(() => rig.Ntp.Synced, "the new synchronisation");
        Assert.InRange((rig.Ntp.Time - rig.Device.TrueUtcNow).TotalSeconds, -2, 1);
        // One request for the first sync and one that the clock sent by itself after the jump.
        Assert.Equal(2, server.Requests);

        // The player sets the date a day on while the server is gone: the clock is no longer trusted.
        server.Reply = TimeServerReply.Silent;
        var before = rig.Ntp.Timestamp;
        rig.Device.SetDateBy(86400);
        rig.Run(1.1);
        rig.StepUntil(() => !rig.Ntp.InRequest, "the attempt to end");
        Assert.False(rig.Ntp.Synced);
        // One day is 86400 s: with no server to ask, the clock follows the device's new date but
        // counts as unsynchronised.
        Assert.InRange(rig.Ntp.Timestamp - before, 86400, 86403);
    }

    [Fact]
    public void An_answer_on_its_way_while_the_machine_slept_is_not_trusted_and_the_clock_asks_again()
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        rig.Use(server.Address);
        Assert.True(rig.Await(rig.Ntp.Sync()));

        // The reply carries the time from before the sleep, and arrives after it.
        server.HoldReplies = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var late = rig.Ntp.Sync();
        // The request must have reached the server before the sleep, or its reply would not carry
        // the old time.
        rig.StepUntil(() => server.Requests == 2, "the second request");
        rig.Device.Sleep(3600);
        rig.Run(1.1);
        // The jump alone withdraws the trust, before the held reply has arrived.
        Assert.False(rig.Ntp.Synced);
        server.HoldReplies.SetResult();
        // Cleared once the held reply is let go, so that the request made after the jump is
        // answered without delay.
        server.HoldReplies = null;

        Assert.False(rig.Await(late));
        rig.StepUntil(() => rig.Ntp.Synced, "the sync after the jump");
        // The first sync, the held request whose answer was refused, and the one sent after the
        // jump.
        Assert.Equal(3, server.Requests);
        Assert.InRange((rig.Ntp.Time - rig.Device.TrueUtcNow).TotalSeconds, -2, 1);
    }

    [Fact]
    public void Quitting_stops_the_tick_and_further_syncs()
    {
        using var rig = new NtpRig();
        var server = rig.Server();
        rig.Use(server.Address);
        var ticks = 0;
        rig.Ntp.SecondTicked += _ => ticks++;
        Assert.True(rig.Await(rig.Ntp.Sync()));

        rig.Ntp.Quit();
        rig.Run(2);

        // The count starts before the sync, so zero also means that no second had ticked by the
        // time of Quit.
        Assert.Equal(0, ticks);
        Assert.False(rig.Await(rig.Ntp.Sync()));
        // A sync after Quit yields false without sending anything, so the server has seen only the
        // first request.
        Assert.Equal(1, server.Requests);
    }
}
