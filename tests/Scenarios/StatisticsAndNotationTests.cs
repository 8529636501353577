/*
 * Boots the headless game twice on one data folder, so each test sees a change take effect and
 * then survive a restart. The first game is disposed before the second boots, which matters
 * because both are reached through the static HearthCore.Main and use the same files. Folders are
 * named explicitly for that reason and deleted by the tests themselves. The shared collection
 * makes xUnit run these tests one after another with the other game tests in it.
 */
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Statistics;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Utils;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>The running game counts touches, time and days for the statistics page, and switches every money text's notation at once.</summary>
[Collection(GameCollection.Name)]
public sealed class StatisticsAndNotationTests
{
    [Fact]
    public void The_game_counts_touch_collects_time_played_and_the_day_and_keeps_them_over_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-stats-").FullName;
        using (var game = new HeadlessGame(folder).Boot())
        {
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
            game.FramesUntil(() => HearthCore.Main!.Resolve<INTP>().Synced, what: "network time");
            var core = HearthCore.Main!;
            // What the tree sends after each touch collect.
            core.Events.Call(GameEventNames.EventToUICollectDrag, new EventToUICollectDrag(), GameEventNames.Group);
            core.Events.Call(GameEventNames.EventToUICollectDrag, new EventToUICollectDrag(), GameEventNames.Group);
            core.Resolve<IEntityManager>().GameEntityExcute.AddMoneyAmount(40);
            // At 60 frames a second this is two seconds of play. The range below starts at 1.9 to
            // leave some slack and ends at 10 because the frames spent waiting above may count
            // too.
            game.Frames(120);

            var stats = core.Resolve<IPlayStatistics>().Snapshot();
            Assert.Equal((2L, 1), (stats.Touches, stats.DaysActive));
            Assert.InRange(stats.TimePlayed.TotalSeconds, 1.9, 10);
            // A lower bound only, since the game may earn money besides the 40 added here.
            Assert.True(stats.TotalMoneyEarned >= 40);
        }
        using (var again = new HeadlessGame(folder).Boot())
        {
            again.FramesUntil(() => again.Log.Contains("Game status: Fighting"), what: "the second boot to enter play");
            var stats = HearthCore.Main!.Resolve<IPlayStatistics>().Snapshot();
            // No touch is made in this run, so the two touches must come from the saved data, and
            // a restart on the same day must not count a second active day.
            Assert.Equal((2L, 1), (stats.Touches, stats.DaysActive));
            // Time goes on counting in the second run, so the saved 1.9 seconds are a minimum.
            Assert.True(stats.TimePlayed.TotalSeconds >= 1.9, $"time played {stats.TimePlayed}");
            Assert.NotNull(stats.FirstPlayed);
        }
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void The_notation_setting_switches_every_money_text_and_a_switch_in_the_game_is_kept_for_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-notation-").FullName;
        using (var game = new HeadlessGame(folder).Boot())
        {
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
            Assert.Equal("2.50B", GameEx.FormatNum(2.5e9));
            var redrawn = new List<BigFloatFormat>();
            // Subscribed before the switch, so the list records each notice the texts would redraw
            // on.
            NumberNotation.Of(game.World).Changed += redrawn.Add;

            NumberNotation.Of(game.World).Set(BigFloatFormat.Scientific);

            Assert.Equal("2.50e9", GameEx.FormatNum(2.5e9));
            // No frame has run since the switch: the event is raised within Set, once, with the
            // new format.
            Assert.Equal([BigFloatFormat.Scientific], redrawn);
        }
        // Read after the first game is disposed and before the second boots, so the text is what
        // the first run left behind.
        Assert.Contains("\"NumberNotation\": \"scientific\"", File.ReadAllText(Path.Combine(folder, "settings.json")));
        using (var again = new HeadlessGame(folder).Boot())
        {
            again.Frames(1);
            // Nothing sets the notation in this run; after a single frame the saved choice is
            // already in force.
            Assert.Equal("1.00e15", GameEx.FormatNum(1e15));
        }
        Directory.Delete(folder, recursive: true);
    }
}
