using System.Diagnostics;
using System.Globalization;
using Coingrove.Engine.Inspection;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Statistics;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Tools.Economy;
using Hearth;
using MessagePack;
using MessagePack.Resolvers;
using Xunit.Abstractions;

namespace Coingrove.Scenarios.Tests.Week;

/// <summary>
/// A week of play on one data folder: four sessions a day for seven days of network time, the
/// game quit and started again between sessions, the time away paid by the offline reward. After
/// every quit the saves on disk hold the game's last state, every start loads them back as the
/// player left them, and the logs of the week hold no warning and no error.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class WeekOfPlayTests(ITestOutputHelper output)
{
    private const int Days = 7;

    /// <summary>When each day's sessions start (hours after the day's first, at 7 in the morning) and how long they play.</summary>
    private static readonly (double StartHour, double Minutes)[] DailySessions = [(0, 3), (4.5, 2), (10, 2), (13, 3)];

    private static readonly string[] LedgerCurrencies =
        [GameConst.CURRENCY_PP, GameConst.CURRENCY_AM, GameConst.CURRENCY_IPHONE12, "PPBIG", "AMBIG", "PS5", GameConst.CURRENCY_SWICH, "Custom_Coupon"];

    private static readonly MessagePackSerializerOptions RecordOptions = MessagePackSerializerOptions.Standard
        .WithResolver(ContractlessStandardResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData);

    [Fact]
    public void Four_sessions_a_day_for_a_week_keep_the_money_the_tree_and_the_ledger_across_every_restart()
    {
        var wall = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("coingrove-week-").FullName;
        var tally = new WeekTally();
        DateTime? firstStart = null;
        for (var day = 0; day < Days; day++)
        {
            for (var session = 0; session < DailySessions.Length; session++)
            {
                var (hour, minutes) = DailySessions[session];
                firstStart = PlaySession(folder, tally, firstStart, day, hour, minutes, firstOfTheDay: session == 0);
                AssertSavedOnDisk(folder, tally, $"day {day + 1}, session {session + 1}");
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Day {day + 1}: tree level {tally.TreeLevel}, money {BigNumber(tally.Money)}, PayPal ${tally.Ledger.GetValueOrDefault(GameConst.CURRENCY_PP):F2}, adverts {tally.Adverts}"));
        }

        // The returning player: one more start finds the week as it was left.
        using (var last = new HeadlessGame(folder))
        {
            last.Host.DeviceClock.Away((firstStart!.Value.AddDays(Days) - last.Host.DeviceClock.TrueUtcNow).TotalSeconds);
            var core = BootAndCheckLoaded(last, tally);
            var stats = core.Resolve<IPlayStatistics>().Snapshot();
            AssertStatistics(stats, tally);
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Statistics page: touches {stats.Touches}, props knocked off {stats.PropsKnockedOff}, branch upgrades {stats.BranchUpgrades}, total earned {BigNumber(stats.TotalMoneyEarned)}, time played {stats.TimePlayed.TotalMinutes:F1} min"));
        }
        wall.Stop();

        Assert.Empty(Directory.EnumerateFileSystemEntries(folder, "*.corrupt-*"));
        var logs = Directory.EnumerateFiles(folder, "coingrove.log*").SelectMany(File.ReadLines).ToList();
        var complaints = logs.Where(l => l.Contains("[WARN]", StringComparison.Ordinal) || l.Contains("[ERROR]", StringComparison.Ordinal)).ToList();
        Assert.True(complaints.Count == 0, "The week's logs complain:\n" + string.Join("\n", complaints.Take(20)));

        // Every announced ledger change adds up to the balances the week ends with.
        foreach (var (currency, sum) in tally.LedgerChanges)
            Assert.True(Math.Abs(sum - tally.Ledger.GetValueOrDefault(currency)) < 0.005, $"{currency}: changes add up to {sum}, the ledger holds {tally.Ledger.GetValueOrDefault(currency)}");

        Report(tally, wall.Elapsed);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Starts the game on the folder at the session's network time, plays it and quits; returns
    /// when the week started. The tally then holds the game's last state.
    /// </summary>
    private static DateTime PlaySession(string folder, WeekTally tally, DateTime? firstStart, int day, double hour, double minutes, bool firstOfTheDay)
    {
        IEntityManager played;
        DateTime start;
        using (var game = new HeadlessGame(folder))
        {
            // The time server and the device clock move on to the session's start.
            var now = game.Host.DeviceClock.TrueUtcNow;
            start = firstStart ?? FirstMorning(now);
            var away = (start.AddDays(day).AddHours(hour) - now).TotalSeconds;
            if (away > 0) game.Host.DeviceClock.Away(away);

            var core = BootAndCheckLoaded(game, tally);
            var events = core.Resolve<IEvent>();
            void OnLedger(FXMoney change) => tally.AddLedgerChange(change.Currency, change.Money);
            void OnFrame()
            {
                if (AppManager.GameRunning) tally.RunningSeconds += game.World.Time.UnscaledDeltaTime;
            }
            events.Register<FXMoney>(OnLedger);
            game.World.Scheduler.AddFrameCallback(OnFrame);
            new WeekPlayer(game, core, tally).PlaySession(minutes * 60, firstOfTheDay);
            game.World.Scheduler.RemoveFrameCallback(OnFrame);
            events.Remove<FXMoney>(OnLedger);

            tally.Sessions++;
            tally.PlayedSeconds += game.World.Time.UnscaledTime;
            tally.Ledger = LedgerCurrencies.ToDictionary(c => c, RdmApi.GetCash);
            var shown = NodeLocator.TextOf(game.Find("UIGame//go_PPText"));
            Assert.True(shown == "$" + tally.Ledger[GameConst.CURRENCY_PP].ToString("F2", CultureInfo.CurrentCulture), $"the HUD shows {shown} of PayPal, the ledger holds {tally.Ledger[GameConst.CURRENCY_PP]}");
            played = core.Resolve<IEntityManager>();
        }
        // Quitting runs one last frame (the window losing the focus), which may still pay: the saves must hold the game's last state.
        tally.Money = played.GameEntityExcute.MoneyAmount;
        tally.TreeLevel = played.TreeEntityExcute.TreeLevel;
        return start;
    }

    /// <summary>The week starts at 7 in the morning (local time) after <paramref name="now"/>, so that every day's sessions fall on that day.</summary>
    private static DateTime FirstMorning(DateTime now) =>
        DateTime.SpecifyKind(now.ToLocalTime().Date.AddDays(1).AddHours(7), DateTimeKind.Local).ToUniversalTime();

    /// <summary>Boots on the folder and checks that the records load as the player last saw them.</summary>
    private static HearthCore BootAndCheckLoaded(HeadlessGame game, WeekTally tally)
    {
        game.Boot();
        game.FramesUntil(() => HearthCore.Main is { } c && c.World == game.World && c.Container.IsCreated<IEntityManager>(), what: "the saved records");
        var core = HearthCore.Main!;
        var entities = core.Resolve<IEntityManager>();
        Assert.Equal(tally.Money, entities.GameEntityExcute.MoneyAmount);
        Assert.Equal(tally.TreeLevel, entities.TreeEntityExcute.TreeLevel);

        game.FramesUntil(() => core.Container.IsCreated<IFX>(), what: "the cash service");
        var fx = core.Resolve<IFX>();
        game.FramesUntilServed(() => fx.FxReady, "the redeem SDK to open", seconds: 60);
        foreach (var (currency, balance) in tally.Ledger) Assert.True(RdmApi.GetCash(currency) == balance, $"{currency}: the ledger holds {RdmApi.GetCash(currency)}, the player last saw {balance}");
        game.FramesUntil(() => game.World.Scenes.Find("UIGame") != null && game.World.Scenes.Find("UILoading") is not { ActiveInHierarchy: true }, 1200, "the main page");
        return core;
    }

    /// <summary>The statistics page's counters agree with what the player did over the week.</summary>
    private static void AssertStatistics(PlayStats stats, WeekTally tally)
    {
        // The returning player's start is the eighth day.
        Assert.Equal(Days + 1, stats.DaysActive);
        Assert.Equal(tally.TreeLevel, stats.TreeLevel);
        Assert.Equal(tally.Rains, stats.RainsStarted);
        Assert.Equal(tally.Decorations, stats.DecorationsBought);
        Assert.Equal(tally.Adverts, stats.AdvertsWatched);
        // Play time counts from the moment the game is up, a little after the host's first frame.
        Assert.InRange(stats.TimePlayed.TotalSeconds, tally.PlayedSeconds - 3 * tally.Sessions, tally.PlayedSeconds + 5);
    }

    private static void AssertSavedOnDisk(string folder, WeekTally tally, string when)
    {
        var money = Field(folder, "GameEntity", "MoneyAmount");
        Assert.True(Equals(tally.Money, money), $"{when}: the saved money is {money}, the game ended with {tally.Money}");
        var level = Convert.ToInt32(Field(folder, "TreeEntity", "TreeLevel"), CultureInfo.InvariantCulture);
        Assert.True(tally.TreeLevel == level, $"{when}: the saved tree level is {level}, the game ended with {tally.TreeLevel}");
    }

    private static object? Field(string folder, string record, string field)
    {
        var fields = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(File.ReadAllBytes(Path.Combine(folder, record)), RecordOptions);
        return fields[field];
    }

    private void Report(WeekTally tally, TimeSpan wall)
    {
        var tables = EconomyTables.Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Configs"));
        var sessions = DailySessions.ToList();
        var predicted = new EconomySimulation(tables, new EconomyOptions { Hours = Days * 24, Sessions = sessions });
        predicted.Run();
        var defaultWeek = new EconomySimulation(tables, new EconomyOptions { Hours = Days * 24 });
        defaultWeek.Run();

        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Week of play: tree level {tally.TreeLevel}, money {BigNumber(tally.Money)}, PayPal ${tally.Ledger.GetValueOrDefault(GameConst.CURRENCY_PP):F2}, Amazon ${tally.Ledger.GetValueOrDefault(GameConst.CURRENCY_AM):F2}, wall time {wall.TotalSeconds:F0} s"));
        output.WriteLine(tally.Counts());
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Time in the game {tally.PlayedSeconds / 60:F1} min, of which {tally.RunningSeconds / 60:F1} min running (the rest behind panels and adverts, which pause it)"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Economy report for the same sessions ({sessions.Sum(s => s.Minutes):F1} min a day): tree level {predicted.TreeLevel}, money {BigNumber(predicted.Money)}, " +
            $"tree level by the end of each day {string.Join(", ", Enumerable.Range(1, Days).Select(d => predicted.Levels.Last(l => l.Elapsed < d * 86400.0).Level))}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"Economy report for its default week (130 min a day): tree level {defaultWeek.TreeLevel}, money {BigNumber(defaultWeek.Money)}"));
    }

    private static string BigNumber(double value) => value.ToString("G4", CultureInfo.InvariantCulture);
}
