/*
 * Checks the rules behind the main screen, kept apart from the pages: collect upgrades, the rain
 * countdown, coin counts, the task bar and decoration purchases. Most tests call a static function
 * or build a small value and compare the result, with no world or frames. Two types keep state
 * between calls: the countdown, which must be started and then ticked, and the decoration offer,
 * which reads stock through a callback.
 */
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Game.UI.Decorate;
using Coingrove.Game.UI.Main;
using Coingrove.Game.UI.Rain;
using Coingrove.Game.UI.Upgrade;

namespace Coingrove.Game.Tests.UI;

public class MainScreenRulesTests
{
    /// <summary>
    /// A grade takes 25 progress and the remainder carries over: 20 + 25 = 45 gives one grade and
    /// 20 left, while 3 + 10 = 13 stays below it.
    /// </summary>
    [Theory]
    [InlineData(25, 20, 20, 1)] // ×25 from 20: one grade, 20 left over
    [InlineData(1, 24, 0, 1)]   // ×1 from 24: exactly one grade, nothing left
    [InlineData(10, 3, 13, 0)]
    [InlineData(25, 24, 24, 1)]
    [InlineData(25, 0, 0, 1)]
    [InlineData(5, 0, 5, 0)]
    public void Multiplier_steps_cross_a_star_and_keep_the_rest(int factor, int progress, int expectedProgress, int expectedGrades) =>
        Assert.Equal(new CollectUpgradeStep(expectedProgress, expectedGrades), CollectUpgradeStep.From(factor, progress));

    /// <summary>
    /// Stars run from 1 to 5 and then start again, so grade 6 shows one star and grade 10 five.
    /// Only grade 0 shows none.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 1)]
    [InlineData(10, 5)]
    public void Stars_shown_for_a_grade(int grade, int stars) => Assert.Equal(stars, CollectUpgradeStep.StarsShown(grade));

    [Fact]
    public void Every_third_level_pays_a_reward_but_a_jump_over_it_does_not()
    {
        // The range starts at 0 to show that level 0, though divisible by three, pays nothing.
        Assert.Equal([3, 6, 9], Enumerable.Range(0, 11).Where(CollectUpgradeStep.IsRewardLevel));
        // ×5 from 2 lands on 7: only the level reached counts.
        Assert.False(CollectUpgradeStep.IsRewardLevel(2 + 5));
    }

    [Fact]
    public void Collects_shorten_the_rain_wait_by_a_second_each()
    {
        // Counts the ticks that return false. The default wait is 180 s, so half-second ticks give
        // 360; 30 collects take off 30 s, or 60 ticks, and 200 collects exceed the wait, so the
        // first tick reports ready.
        static int FramesToReady(int collects)
        {
            var wait = new RainCountdown();
            wait.Start();
            for (var i = 0; i < collects; i++) wait.Fast(1);
            var frames = 0;
            while (!wait.Tick(0.5f)) frames++;
            return frames;
        }
        Assert.Equal(360, FramesToReady(0));
        Assert.Equal(300, FramesToReady(30)); // 30 seconds early
        Assert.Equal(0, FramesToReady(200));
    }

    [Fact]
    public void Rain_wait_ignores_non_positive_shortening_and_stops_counting_once_ready()
    {
        var wait = new RainCountdown(2);
        wait.Start();
        wait.Fast(0);
        wait.Fast(-5);
        Assert.Equal(0, wait.Waited);
        // The first two ticks fill the 2 s wait and the third reports ready. That report comes
        // once: the countdown is then no longer running and later ticks return false.
        Assert.False(wait.Tick(1));
        Assert.Equal(0.5f, wait.Fill);
        Assert.False(wait.Tick(1));
        Assert.True(wait.Tick(1));
        Assert.False(wait.IsRunning);
        Assert.False(wait.Tick(1));
        wait.Fast(3); // a collect while ready changes nothing visible
        Assert.Equal(1, wait.Fill);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    [InlineData(3, 16)]
    public void Rain_multiplies_by_two_to_the_level_plus_one(int level, float multi) => Assert.Equal(multi, FormulaUtil.GetRainMulti(level));

    /// <summary>
    /// One is added even to a whole amount, so 3 flies four coins, and 0.2 still flies one.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 5)]
    [InlineData(0.2f, 1)]
    [InlineData(3f, 4)]
    public void A_cash_gain_flies_its_whole_part_plus_one_coins(float amount, int coins) => Assert.Equal(coins, UIGame.RewardCoinCount(amount));

    [Fact]
    public void Four_tasks_give_three_separators_and_two_done_fill_half()
    {
        Assert.Equal(3, TaskProgress.SeparatorCount(4));
        // Four tasks split a width of 400 into parts of 100, and the separators stand only between
        // parts, not at the outer edges.
        Assert.Equal([100f, 200f, 300f], Enumerable.Range(0, 3).Select(i => TaskProgress.SeparatorX(i, 4, 400)));
        Assert.Equal(0.5f, TaskProgress.Fill(2, 4));
        // With no tasks the count stays at 0 instead of dropping to -1, and the fill is 0 instead
        // of the result of dividing zero by zero.
        Assert.Equal(0, TaskProgress.SeparatorCount(0));
        Assert.Equal(0, TaskProgress.Fill(0, 0));
    }

    /// <summary>
    /// Builds a decoration that unlocks at tree level 1, has three levels and costs 100. propids
    /// and propnums pair up by index, so the defaults ask for five of prop 2.
    /// </summary>
    private static DecorateConfigData Row(int unlockRank = 1, int levels = 3, double cost = 100, int[]? props = null, int[]? needs = null) =>
        new() { id = 101, unlockrank = unlockRank, levelcount = levels, cost = cost, propids = props ?? [2], propnums = needs ?? [5] };

    /// <summary>
    /// The checks go lock, maximum level, money, props, and the first that fails ends them. Only
    /// the money check calls the tip, which is why the first two rows have no money and still
    /// expect none.
    /// </summary>
    [Theory]
    // tree level, saved level, money, stock, can buy, money tip
    [InlineData(0, 0, 0, 0, false, false)]     // locked: no tip even without money
    [InlineData(5, 3, 0, 0, false, false)]     // at its maximum: no tip
    [InlineData(5, 0, 50, 9, false, true)]     // short of money: the tip
    [InlineData(5, 0, 500, 3, false, false)]   // short of props
    [InlineData(5, 2, 500, 5, true, false)]
    public void Decoration_checks_run_in_order(int treeLevel, int level, double money, int stock, bool canBuy, bool tip)
    {
        var offer = new DecorateOffer(Row(), level, treeLevel, money, _ => stock);
        var tipped = false;
        Assert.Equal(canBuy, offer.CanBuy(() => tipped = true));
        Assert.Equal(tip, tipped);
    }

    [Fact]
    public void Short_props_read_in_red()
    {
        var stock = new Dictionary<int, int> { [2] = 3, [4] = 7 };
        var offer = new DecorateOffer(Row(props: [2, 4], needs: [5, 7]), 0, 5, 1000, id => stock[id]);
        Assert.Equal("<color=#FF0000>3</color>/5", offer.PropText(0));
        Assert.Equal("7/7", offer.PropText(1));
        Assert.False(offer.IsPropEnough);
        // The offer asks for stock on each read, so the same offer becomes affordable once the
        // dictionary changes.
        stock[2] = 5;
        Assert.True(offer.IsPropEnough);
    }

    /// <summary>
    /// Level 3 is past the last cash event: it has no event name, while the amount stays at the
    /// third value.
    /// </summary>
    [Theory]
    [InlineData(0, "GoodsPP1", GameConst.GoodsPPAmount1)]
    [InlineData(1, "GoodsPP2", GameConst.GoodsPPAmount2)]
    [InlineData(2, "GoodsPP3", GameConst.GoodsPPAmount3)]
    [InlineData(3, null, GameConst.GoodsPPAmount3)]
    public void Decoration_cash_by_level(int level, string? cashEvent, float amount)
    {
        Assert.Equal(cashEvent, DecorateOffer.CashEventFor(level));
        Assert.Equal(amount, DecorateOffer.CashAmountFor(level));
    }
}
