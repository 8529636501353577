/*
 * Exercises the coin flights and the pooled labels and dollar bursts that appear when something is
 * collected. Each test builds its own BoardFixture, starts an effect, then steps frames by hand,
 * 60 of them to a second of game time. Results are read from node state and from the pool
 * counters: ShowCount for what is out, IdleCount for what has come back and CreatedCount for what
 * was ever built. The pools are preloaded before CollectEffects is built over them.
 */
using System.Numerics;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class EffectsTests
{
    /// <summary>
    /// The share is the amount divided by the number of coins, rounded down. For 25 that is ten
    /// coins of 2, so the reported shares add up to 20 and not to 25; for 3 it is three coins of 1.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 2)]
    [InlineData(3, 3, 1)]
    [InlineData(10, 10, 1)]
    public void A_coin_flight_flies_at_most_ten_coins_and_each_arrival_reports_its_share(int num, int coins, int step)
    {
        using var f = new BoardFixture();
        var anim = new RewardAnimManager(f.Scene.CreateNode("High"), AppManager.RewardAnimPath, f.Core.Assets);
        var steps = new List<int>();
        anim.PlayAnim(new Vector3(4, 6, 0), num, (int)ERewardAnimIndex.EPP, 1.5f, steps.Add);
        // Checked before any frame is stepped, so the coins must be active as soon as PlayAnim
        // returns.
        Assert.Equal(coins, anim.Coins.Count(c => c.Node.ActiveSelf));
        f.Step(60 * 3);
        // Comparing the whole list checks the number of arrivals as well as the share each one
        // reports.
        Assert.Equal(Enumerable.Repeat(step, coins), steps);
        Assert.All(anim.Coins, c => Assert.False(c.Node.ActiveSelf));

        // The next flight flies the same coins again.
        anim.PlayAnim(new Vector3(4, 6, 0), 2, (int)ERewardAnimIndex.EFrag, 1.5f, null);
        // The second flight is for 2 only, yet the list keeps its earlier length: coins stay in it
        // after landing and are reused. This flight also runs without an arrival callback.
        Assert.Equal(coins, anim.Coins.Count);
        anim.Dispose();
    }

    [Fact]
    public void A_coin_straight_below_its_target_keeps_its_height_while_it_moves_across()
    {
        using var f = new BoardFixture();
        var anim = new RewardAnimManager(f.Scene.CreateNode("High"), AppManager.RewardAnimPath, f.Core.Assets);
        // A circle of radius 0 puts every coin's point at the start, straight below the target.
        anim.PlayAnim(new Vector3(2, -1, 0), new Vector3(2, 5, 0), 4, (int)ERewardAnimIndex.EAmz, 0, null);
        // Start and target share X = 2, so there is no distance to cover sideways. After a second
        // the coins are still at Y = -1 and have not climbed towards 5.
        f.Step(60);
        Assert.All(anim.Coins, c => Assert.Equal(new Vector3(2, -1, 0), c.Node.LocalPosition));
        anim.Dispose();
    }

    [Fact]
    public void Coin_points_keep_their_order_and_differ_from_each_other()
    {
        var points = new Vector2[10];
        // The fixed seed gives the same points on every run, so a failure can be repeated.
        RewardAnimManager.DrawCirclePoints(points, new Vector2(1, 1), 2, new Random(7));
        Assert.Equal(10, points.Distinct().Count());
        Assert.All(points, p => Assert.InRange(Vector2.Distance(p, new Vector2(1, 1)), 0f, 2f));
        RewardAnimManager.SortPoints(points);
        // The order is only partial: a pair fails when the earlier point is greater in both X and
        // Y. (2, 1) and (1, 3) may stand either way round, but (2, 3) must not come before (1, 1).
        for (var i = 0; i < points.Length; i++)
            for (var j = i + 1; j < points.Length; j++)
                Assert.False(points[i].X > points[j].X && points[i].Y > points[j].Y, $"{points[i]} comes before {points[j]}");
    }

    [Fact]
    public void The_top_page_is_popped_only_by_its_own_name()
    {
        using var f = new BoardFixture();
        var anim = new RewardAnimManager(f.Scene.CreateNode("High"), AppManager.RewardAnimPath, f.Core.Assets);
        Assert.Null(anim.GetTopUI());
        // Removing from an empty stack must do nothing, and must not cancel the page set next.
        anim.RemoveTopUI("UIGame");
        anim.SetTopUI("UIGame");
        anim.SetTopUI("UIShop");
        // UIShop is on top, so this call changes nothing. The last check proves it, because UIGame
        // is still found underneath.
        anim.RemoveTopUI("UIGame");
        Assert.Equal("UIShop", anim.GetTopUI());
        anim.RemoveTopUI("UIShop");
        Assert.Equal("UIGame", anim.GetTopUI());
        anim.Dispose();
    }

    [Fact]
    public void Tap_labels_fall_on_alternate_sides_income_rises_with_its_dollar_and_both_go_back_to_the_pool()
    {
        using var f = new BoardFixture();
        f.PreloadEffectPools();
        var effects = new CollectEffects(f.Pools);
        var pool = effects.Labels!;
        var at = new Vector3(1, 2, 0);

        // Both labels get the same point, X = 1. The first lands to its right, between 1 and 2,
        // and the second to its left, between 0 and 1.
        var first = pool.CreateCollectFloating(at, 1500, 1, false);
        var second = pool.CreateCollectFloating(at, 1500, 1, false);
        var income = pool.CreateCollectFloating(at, 1500, 1, true);
        Assert.InRange(first.Node.Position.X, 1f, 2f);
        Assert.InRange(second.Node.Position.X, 0f, 1f);
        Assert.Equal("+" + GameEx.FormatNum(1500d), first.TxtNum.Text);
        Assert.False(first.Money.Node.ActiveSelf);
        // An income label has a fixed offset instead of a side: 1 - 1.2 = -0.2 across and 2 + 0.2
        // = 2.2 up.
        Assert.Equal(-0.2f, income.Node.Position.X, 4);
        Assert.Equal(2.2f, income.Node.Position.Y, 4);
        Assert.Equal(GameEx.FormatNum(1500d), income.TxtNum.Text);
        Assert.True(income.Money.Node.ActiveSelf);
        Assert.Equal(3, pool.ShowCount);

        f.Step(60 * 3);
        Assert.Equal(0, pool.ShowCount);
        Assert.Equal(3, pool.IdleCount);
        // A label keeps its last position and colour after going back to the pool, so the end of
        // its rise and fade can still be read here.
        Assert.Equal(2f + FloatingGm.DisMove, first.Node.Position.Y, 3);
        Assert.Equal(0f, first.TxtNum.Color.A, 3);

        // Three labels are idle, so a fourth request must reuse one and leave CreatedCount at 3.
        pool.CreateCollectFloating(at, 1, 1, false);
        Assert.Equal(3, pool.CreatedCount);
    }

    [Fact]
    public void A_prop_label_shows_the_prop_icon_and_its_count()
    {
        using var f = new BoardFixture();
        f.PreloadEffectPools();
        var effects = new CollectEffects(f.Pools);
        var label = effects.Labels!.CreatePropFloating(new Vector3(0, 1, 0), null, 2, 0.8f);
        Assert.Equal("+2", label.TxtNum.Text);
        Assert.True(label.Icon.Node.ActiveSelf);
        Assert.False(label.Money.Node.ActiveSelf);
        // The prop label is already set up but not counted as shown, so ShowCount cannot tell
        // whether one is on screen.
        Assert.Equal(0, effects.Labels.ShowCount);
        // Twelve frames are 0.2 seconds, by which time the label has reached the scale passed as
        // the last argument.
        f.Step(12);
        Assert.Equal(0.8f, label.Node.LocalScale.X, 2);
        f.Step(60 * 3);
        Assert.False(label.Node.ActiveSelf);
    }

    [Fact]
    public void A_dollar_burst_plays_where_it_is_asked_and_returns_when_it_ends()
    {
        using var f = new BoardFixture();
        f.PreloadEffectPools();
        var effects = new CollectEffects(f.Pools);
        var burst = effects.Dollars!.CreateDollarEffect(new Vector3(3, 4, 0));
        Assert.Equal(new Vector3(3, 4, 0), burst.Node.Position);
        Assert.True(burst.ParticleSystem!.IsPlaying);
        f.StepUntil(() => !burst.Node.ActiveSelf, 60 * 5);
        // Idle equals created, so no burst is still out, the one just played included.
        Assert.Equal(2, effects.Dollars.IdleCount);
        Assert.Equal(2, effects.Dollars.CreatedCount);
        Assert.Empty(f.Errors);
    }
}
