/*
 * Plays the example scenario daily.json in two ways: in a headless game, whose sign-in records and
 * log are then checked, and in a separate game process with a window, judged by its exit code and
 * a saved screenshot.
 */
using Coingrove.Game.Config;
using Coingrove.Scenarios.Tests.Fixtures;
using static Coingrove.Scenarios.Tests.Rewards.RewardsFixture;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The daily sign-in in the whole game: today signed, two days missed, made up by videos.</summary>
[Collection(GameCollection.Name)]
public sealed class DailyScenarioTests
{
    [Fact]
    public void Signing_today_then_making_up_two_missed_days_by_videos_records_four_days()
    {
        using var game = BootPlaying(new HeadlessGame());
        var today = TimeUtil.TimeStampToDays(Ntp.Timestamp);
        Pass(game.RunScenario(File.ReadAllText(HostProcessTests.Example("daily.json"))));

        var sign = Entities.RdmGamingEntityExcute.Entity;
        Assert.Equal(today, sign.StartSignTimeStampDays);
        // Order counts as well as content: if today is day 100, the records must read 100, 101,
        // 102, 103.
        Assert.Equal([today, today + 1, today + 2, today + 3], sign.SignRecords);
        Assert.Equal(4, game.Log.Lines.Count(l => l.Contains("Signed in: day", StringComparison.Ordinal)));
    }

    [WindowFact]
    public void In_the_window_the_calendar_shows_signed_missed_and_made_up_days()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-daily-");
        // Save and scenario both go into the temporary folder, where the screenshot is looked for
        // afterwards.
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("daily.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.True(File.Exists(Path.Combine(dir.FullName, "shots", "daily-made-up.png")));
        dir.Delete(true);
    }
}
