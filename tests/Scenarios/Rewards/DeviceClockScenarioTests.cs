/*
 * Uses up today's sign-in and free spin, moves the device's date by a day, lets the network clock
 * synchronise again, and checks that no reward has come back.
 */
using Coingrove.Game.Data;
using Coingrove.Scenarios.Tests.Fixtures;
using static Coingrove.Scenarios.Tests.Rewards.RewardsFixture;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>Moving the device's date a day either way changes none of the daily rewards while the network clock is right.</summary>
[Collection(GameCollection.Name)]
public sealed class DeviceClockScenarioTests
{
    [Theory]
    [InlineData(86400)]
    [InlineData(-86400)]
    public void The_sign_in_the_free_spin_and_the_offline_reward_follow_the_network_clock(double shift)
    {
        using var game = BootPlaying(new HeadlessGame());
        Pass(game.RunScenario("""
            {"steps": [
              {"open": "UIRdmDaily"}, {"wait": 0.5}, {"tap": "UIRdmDaily//Day1"}, {"wait": 0.5},
              {"open": "UISpin"}, {"wait": 0.5}, {"tap": "UISpin//go_BtnSpin"}, {"wait": 2.6},
              {"tap": "UISpin//go_BtnReturn"}, {"wait": 0.5}
            ]}
            """));
        var before = Ntp.Timestamp;

        game.Host.DeviceClock.SetDateBy(shift);
        // Waiting for the jump comes first, as Synced may still be true from before it.
        game.FramesUntil(() => game.Log.Contains("against the running clock"), 300, "the jump to be seen");
        game.FramesUntil(() => Ntp.Synced, 600, "the clock to synchronise again");
        game.Frames(120);

        var now = Ntp.Timestamp;
        // Network time may move on by a few seconds only; following the device would give a
        // difference near 86400 or -86400.
        Assert.InRange(now - before, 0, 10);
        Assert.True(Entities.SpinEntityExecute.IsNeedAd(now), "today's free spin stays used");
        var sign = Entities.RdmGamingEntityExcute;
        Assert.Equal(ESignStaus.ESignSuc, sign.GetSignStatus(now, 1));
        // With the date a day ahead, day 2 would be open if the device's clock were used.
        Assert.Equal(ESignStaus.ESignCannt, sign.GetSignStatus(now, 2));
        Assert.Null(game.World.Scenes.Find("UIOfflineRewards"));
        Assert.Equal(0, Entities.GameEntityExcute.OfflineTimeStamp);
    }
}
