/*
 * Checks the lucky draw's two pure calculations: which reward a roll gives, and the timed path the
 * highlight takes to the winning cell. Both work on cell numbers of a three-by-three board passed
 * in as arrays, so no page or world is needed.
 */
using Coingrove.Game.App;
using Coingrove.Game.UI.Iphone;

namespace Coingrove.Game.Tests.UI;

public sealed class LuckyDrawPlanTests
{
    private static readonly int[] Frag = [0, 1, 2, 5];
    private static readonly int[] Cash = [3, 6, 7, 8];
    /// <summary>
    /// The outer cells in walking order around the board. Cell 4, the centre, is left out, and
    /// neighbours here are neighbours on screen.
    /// </summary>
    private static readonly int[] Ring = [0, 1, 2, 5, 8, 7, 6, 3];

    /// <summary>
    /// The roll chooses the array and pick indexes it, with the event number one higher: roll 39
    /// and pick 3 give Frag[3] = 5 and PuzzleiP4, while roll 40 and pick 0 give Cash[0] = 3 and
    /// Puzzle1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, GameConst.CURRENCY_IPHONE12, "PuzzleiP1")]
    [InlineData(39, 3, 5, GameConst.CURRENCY_IPHONE12, "PuzzleiP4")]
    [InlineData(40, 0, 3, GameConst.CURRENCY_PP, "Puzzle1")]
    [InlineData(99, 3, 8, GameConst.CURRENCY_PP, "Puzzle4")]
    public void A_roll_picks_a_fragment_cell_up_to_39_and_a_cash_cell_up_to_99(int roll, int pick, int cell, string currency, string eventName) =>
        Assert.Equal(new LuckyReward(cell, currency, eventName), LuckyDrawPlan.Pick(roll, pick, Frag, Cash));

    [Fact]
    public void A_roll_of_100_wins_nothing() => Assert.Null(LuckyDrawPlan.Pick(100, 2, Frag, Cash));

    [Fact]
    public void The_highlight_makes_two_laps_then_slows_onto_the_target()
    {
        // Two laps of 8 cells, plus 4 more to reach cell 5, which stands at index 3 of the ring.
        Assert.Equal(20, LuckyDrawPlan.StepCount(5, Ring, 2));
        var path = LuckyDrawPlan.Path(5, Ring, 2, 2.5f);
        Assert.Equal(20, path.Count);
        Assert.Equal((2.5f, 5), path[^1]);
        Assert.Equal(Ring.Concat(Ring).Concat(Ring[..4]), path.Select(p => p.Cell));
        // Each gap is longer than the one before: it starts fast and slows down.
        var gaps = path.Zip(path.Skip(1), (a, b) => b.Time - a.Time).ToArray();
        Assert.All(gaps.Zip(gaps.Skip(1)), g => Assert.True(g.Second > g.First));
        Assert.InRange(path[0].Time, 0f, 0.01f);
    }

    [Fact]
    public void Every_ring_cell_is_reached_and_the_draw_button_is_not_on_the_ring()
    {
        foreach (var cell in Ring) Assert.Equal(cell, LuckyDrawPlan.Path(cell, Ring, 2, 2.5f)[^1].Cell);
        Assert.Throws<ArgumentOutOfRangeException>(() => LuckyDrawPlan.StepCount(4, Ring, 2));
    }
}
