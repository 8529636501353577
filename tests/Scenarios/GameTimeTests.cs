/*
 * Checks the game's clock through INTP and the log in three situations: synced from the local time
 * server, moved on by time away or asleep, and left with no server. Scenario steps given as JSON
 * simulate the absence, and timestamps taken before and after show how far the clock went. INTP is
 * resolved from HearthCore.Main, so a game has to be booted first.
 */
using Coingrove.Game.Extra.NTP;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>The whole game's clock: synchronised from a local time server, or running without one.</summary>
[Collection(GameCollection.Name)]
public sealed class GameTimeTests
{
    [Fact]
    public void The_game_syncs_from_the_local_server_and_time_away_comes_back_as_offline_time()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        var ntp = HearthCore.Main!.Resolve<INTP>();
        Assert.True(ntp.Synced);
        Assert.True(game.Log.Contains($"[INFO] Network time synced from {game.TimeServer!.Address}: "));

        var before = ntp.Timestamp;
        var runner = game.RunScenario("""{"name": "lunch", "steps": [{"away": 600}, {"wait": {"frames": 2}}]}""");

        Assert.Equal(StepStatus.Done, runner.Status);
        // The clock must move by the 600 s away; the extra second leaves room for the frames that
        // run around it.
        Assert.InRange(ntp.Timestamp - before, 600, 601);
        Assert.True(ntp.Synced);
        Assert.Single(game.Log.Lines, l => l.Contains("Back after 600 s away: offline rewards for 600 s", StringComparison.Ordinal));
    }

    [Fact]
    public void A_night_asleep_is_caught_by_a_new_sync_that_moves_the_clock_on()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        var ntp = HearthCore.Main!.Resolve<INTP>();
        var before = ntp.Timestamp;

        var runner = game.RunScenario("""{"name": "night", "steps": [{"away": {"seconds": 28800, "sleep": true}}, {"wait": 2}]}""");

        Assert.Equal(StepStatus.Done, runner.Status);
        // Synced alone does not show that the clock moved, so the wait also asks for the full
        // 28800 s (8 hours).
        game.FramesUntil(() => ntp.Synced && ntp.Timestamp - before >= 28800, what: "the clock to catch up with the night");
        Assert.True(game.Log.Contains("The device date moved +28800 s against the running clock"));
    }

    [Fact]
    public void With_no_time_server_reachable_the_game_plays_on_the_device_date_and_says_so_once()
    {
        using var game = new HeadlessGame(localTimeServer: false);
        var closed = NtpRig.ClosedPort();
        // The server list has to be replaced before Boot, which is why this test creates the game
        // and boots it in separate steps.
        game.Host.Settings.TimeServers = [closed];
        game.Boot();

        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        // The extra frames give a repeated warning time to appear, which the Assert.Single checks
        // below would then catch.
        game.Frames(120);

        var ntp = HearthCore.Main!.Resolve<INTP>();
        Assert.False(ntp.Synced);
        Assert.InRange(ntp.Timestamp - DateTimeOffset.UtcNow.ToUnixTimeSeconds(), -5, 5);
        Assert.Single(game.Log.Lines, l => l.Contains($"[WARN] Time server {closed} failed", StringComparison.Ordinal));
        Assert.Single(game.Log.Lines, l => l.Contains("[INFO] No time server has answered yet: the clock runs on the device's date, unsynchronised", StringComparison.Ordinal));
    }
}
