/*
 * Tests an object pool through CoinPool, which builds nodes in a test world's scene and records
 * the frame each was made in and the hooks that ran. A test fills the pool or rents from it, then
 * returns, shrinks or clears, and reads the counts and the state of the nodes. Frames are run by
 * hand, which makes the spreading of work and the timers countable. After instances are destroyed,
 * a frame is run before IsDestroyed is read.
 */
using Coingrove.Engine.Pooling;
using Coingrove.Engine.Tests.Core;

namespace Coingrove.Engine.Tests.Pooling;

public sealed class ObjectPoolTests
{
    private sealed class Coin : Component
    {
    }

    /// <summary>Makes coins in the world's scene and notes the frame each was made in.</summary>
    private sealed class CoinPool(TestWorld t) : ObjectPool<Coin>
    {
        public List<long> MadeInFrame { get; } = [];

        public List<string> Hooks { get; } = [];

        protected override Coin CreateInstance()
        {
            MadeInFrame.Add(t.World.Time.FrameCount);
            return t.Scene.CreateNode("coin").AddComponent<Coin>();
        }

        protected override void OnBeforeRent(Coin instance)
        {
            Hooks.Add("rent");
            base.OnBeforeRent(instance);
        }

        protected override void OnClear(Coin instance)
        {
            Hooks.Add("clear");
            base.OnClear(instance);
        }
    }

    /// <summary>
    /// The caller must dispose of the returned world. The pool gets its World here because
    /// PreloadAsync and StartShrinkTimer fail without one.
    /// </summary>
    private static (TestWorld World, CoinPool Pool) Make()
    {
        var t = new TestWorld();
        return (t, new CoinPool(t) { World = t.World });
    }

    /// <summary>Fills the pool within this frame.</summary>
    private static void Fill(CoinPool pool, int count) => Assert.True(pool.PreloadAsync(count, Math.Max(1, count)).IsCompletedSuccessfully);

    [Theory]
    [InlineData(25, 10)]
    [InlineData(10, 10)]
    [InlineData(3, 1)]
    [InlineData(0, 10)]
    public void A_preload_spread_over_frames_never_builds_more_than_its_share_in_a_frame(int count, int threshold)
    {
        var (t, pool) = Make();
        using var scope = t;
        var preload = pool.PreloadAsync(count, threshold);
        t.Frames(count / threshold + 2);

        Assert.True(preload.IsCompletedSuccessfully);
        Assert.Equal(count, pool.IdleCount);
        var perFrame = pool.MadeInFrame.GroupBy(f => f).Select(g => g.Count()).ToList();
        Assert.All(perFrame, n => Assert.InRange(n, 1, threshold));
        // Rounds up: 25 coins at 10 a frame take (25 + 9) / 10 = 3 frames, and 0 coins take none.
        Assert.Equal((count + threshold - 1) / threshold, perFrame.Count);
        Assert.All(t.Scene.Roots, n => Assert.False(n.ActiveSelf));
    }

    [Fact]
    public void Renting_reuses_the_idle_instances_before_making_new_ones_and_skips_destroyed_ones()
    {
        var (t, pool) = Make();
        using var scope = t;
        Fill(pool, 2);
        var first = pool.Rent();
        var second = pool.Rent();
        Assert.True(first.Node.ActiveSelf);
        Assert.Equal(2, pool.CreatedCount);

        pool.Return(first);
        pool.Return(second);
        Assert.False(first.Node.ActiveSelf);
        // Destroyed while idle, so Rent has to pass over a dead instance.
        first.Node.Destroy();
        t.Frames(1);

        Assert.Same(second, pool.Rent());
        Assert.NotSame(first, pool.Rent());
        // Two from the fill, and a third made because only one idle coin was still usable.
        Assert.Equal(3, pool.CreatedCount);
    }

    [Fact]
    public void Returning_twice_is_refused_and_returning_to_a_disposed_pool_destroys_the_instance()
    {
        var (t, pool) = Make();
        using var scope = t;
        var coin = pool.Rent();
        pool.Return(coin);
        var twice = Assert.Throws<InvalidOperationException>(() => pool.Return(coin));
        Assert.Contains("twice", twice.Message);

        var rented = pool.Rent();
        pool.Dispose();
        pool.Return(rented);
        t.Frames(1);
        Assert.True(rented.IsDestroyed);
        Assert.Throws<ObjectDisposedException>(() => pool.Rent());
    }

    /// <summary>
    /// The share is rounded down, as 7 at 0.5 keeps 3. A ratio above 1 keeps everything, and a
    /// minimum above the idle count keeps what there is without building more.
    /// </summary>
    [Theory]
    // idle, ratio, min size → idle left
    [InlineData(10, 0.5f, 0, 5)]
    [InlineData(10, 0.5f, 8, 8)]
    [InlineData(10, 0f, 0, 0)]
    [InlineData(10, 1f, 0, 10)]
    [InlineData(10, 2f, 0, 10)]
    [InlineData(3, 0.5f, 5, 3)]
    [InlineData(7, 0.5f, 0, 3)]
    public void Shrink_keeps_its_share_of_the_idle_instances_but_never_fewer_than_the_minimum(int idle, float ratio, int minSize, int left)
    {
        var (t, pool) = Make();
        using var scope = t;
        Fill(pool, idle);
        // Copied before shrinking, because destroyed nodes leave the scene's roots. The copy runs
        // from the oldest coin to the newest.
        var before = t.Scene.Roots.ToList();

        pool.Shrink(ratio, minSize);
        t.Frames(1);

        Assert.Equal(left, pool.IdleCount);
        // The oldest go first.
        Assert.All(before.Take(idle - left), n => Assert.True(n.IsDestroyed));
        Assert.All(before.Skip(idle - left), n => Assert.False(n.IsDestroyed));
    }

    [Fact]
    public void Clear_destroys_the_idle_instances_only_and_can_activate_each_first()
    {
        var (t, pool) = Make();
        using var scope = t;
        Fill(pool, 3);
        var rented = pool.Rent();
        // Drops what Rent logged above, so the log holds only the clearing: one pair of hooks for
        // each of the two idle coins.
        pool.Hooks.Clear();

        pool.Clear(callOnBeforeRent: true);
        t.Frames(1);

        Assert.Equal(0, pool.IdleCount);
        Assert.Equal(["rent", "clear", "rent", "clear"], pool.Hooks);
        Assert.False(rented.IsDestroyed);
        Assert.Single(t.Scene.Roots);
    }

    [Fact]
    public void A_shrink_timer_shrinks_every_interval_until_it_or_the_pool_is_disposed()
    {
        var (t, pool) = Make();
        using var scope = t;
        // At a tenth of a second per frame the timer is due every 10 frames. By frame 15 it has
        // run once, 16 to 8, and by frame 25 twice, 8 to 4. Checking midway between two runs keeps
        // clock rounding from mattering.
        t.Clock.StepSeconds = 0.1;
        Fill(pool, 16);
        var timer = pool.StartShrinkTimer(TimeSpan.FromSeconds(1), 0.5f, 2);

        t.Frames(15);
        Assert.Equal(8, pool.IdleCount);
        t.Frames(10);
        Assert.Equal(4, pool.IdleCount);

        timer.Dispose();
        t.Frames(20);
        // Two more intervals have passed; a live timer would have gone down to the minimum of 2.
        Assert.Equal(4, pool.IdleCount);

        pool.StartShrinkTimer(TimeSpan.FromSeconds(1), 0.5f, 2);
        pool.Dispose();
        t.Frames(20);
        // Disposing of the pool must end its timer without an exception escaping.
        Assert.Empty(t.Escaped.List);
    }

    [Fact]
    public void Preloading_or_timing_without_a_world_says_what_is_missing()
    {
        using var t = new TestWorld();
        var pool = new CoinPool(t);
        var preload = pool.PreloadAsync(20, 10);
        // Preloading reports the missing world through its task, before any coin is made, whereas
        // StartShrinkTimer throws at the call.
        Assert.True(preload.IsFaulted);
        Assert.Contains("World", Assert.IsType<InvalidOperationException>(preload.Exception!.InnerException).Message);
        Assert.Equal(0, pool.CreatedCount);
        Assert.Throws<InvalidOperationException>(() => pool.StartShrinkTimer(TimeSpan.FromSeconds(1), 0.5f, 0));
    }
}
