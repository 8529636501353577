/*
 * Checks the lifetime counters by changing records through one launch of a save folder and reading
 * them through another. One test loads a hand-made record that lacks the counter fields; the other
 * mixes gains, losses and repeated calls, then compares the totals.
 */
using Coingrove.Game.Data;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Game.Tests.Data;

/// <summary>The statistics counters in the records: what moves them, what does not, and how a save from before them loads.</summary>
public sealed class StatisticsCounterTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_from_before_the_counters_loads_with_them_at_zero_and_its_balance_counted_as_earned()
    {
        Directory.CreateDirectory(_folder.Path);
        // A dictionary serializes to a map keyed by field name, the shape the contractless
        // resolver gives a class, so it can leave fields out.
        var old = new Dictionary<string, object?> { ["UUID"] = "0d1e2f3a-0000-4000-8000-000000000001", ["MoneyAmount"] = 750.0, ["RainTimes"] = 4, ["WatchAdTimes"] = 2 };
        File.WriteAllBytes(_folder.File("GameEntity"), MessagePackSerializer.Serialize(old, MessagePackSerializerOptions.Standard.WithResolver(ContractlessStandardResolver.Instance)));

        var game = _folder.Launch().GameEntityExcute;

        // With no earned total in the record, the loaded balance of 750 is taken as the total.
        Assert.Equal((750.0, 750.0, 4, 2), (game.MoneyAmount, game.TotalMoneyEarned, game.RainTimes, game.WatchAdTimes));
        Assert.Equal((0L, 0.0, 0), (game.TouchTimes, game.PlaySeconds, game.ActiveDays));
    }

    [Fact]
    public void Earnings_props_touches_time_and_days_count_up_and_spending_never_lowers_them()
    {
        var store = _folder.Launch();
        var game = store.GameEntityExcute;
        game.AddMoneyAmount(100);
        game.AddMoneyAmount(-60);
        game.AddMoneyAmount(25);
        store.PropEntityExcute.AddPropCount(2, 1);
        store.PropEntityExcute.AddPropCount(3, 2);
        store.PropEntityExcute.AddPropCount(2, -1);
        game.AddTouchTimes(1);
        game.AddTouchTimes(1);
        game.AddPlaySeconds(12.5);
        game.MarkActiveDay(20000);
        game.MarkActiveDay(20000);
        game.MarkActiveDay(20001);

        var back = _folder.Launch();
        // The balance is 100 - 60 + 25 = 65, while the earned total skips the loss: 100 + 25 =
        // 125.
        Assert.Equal((65.0, 125.0), (back.GameEntityExcute.MoneyAmount, back.GameEntityExcute.TotalMoneyEarned));
        // Prop 2 went up and down again to 0, yet its gain still counts: 1 + 2 = 3 knocked.
        Assert.Equal((3L, 0, 2), (back.PropEntityExcute.TotalPropsKnocked, back.PropEntityExcute.GetPropCount(2), back.PropEntityExcute.GetPropCount(3)));
        Assert.Equal((2L, 12.5, 2), (back.GameEntityExcute.TouchTimes, back.GameEntityExcute.PlaySeconds, back.GameEntityExcute.ActiveDays));
    }
}
