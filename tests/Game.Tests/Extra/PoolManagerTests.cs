/*
 * Checks the pool manager, which keeps one pool per pool class and passes rent, return, shrink,
 * clear and dispose calls on to it. Each test gets a fresh world and manager, with two templates
 * registered: one that builds a node with a Coin and one that builds a bare node. Preloading
 * registers a pool and fills it over several frames, so tests step the world until the returned
 * task completes. Destruction is likewise checked after a further step. The number of Coin nodes
 * built tells whether an instance was made or reused.
 */
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Tests.App;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Tests.Extra;

[Collection(GameCollection.Name)]
public sealed class PoolManagerTests
{
    private const string CoinPath = "Assets/Asset/Prefabs/Game/Effect/TestCoin.prefab";
    private const string BarePath = "Assets/Asset/Prefabs/Game/Effect/Bare.prefab";

    /// <summary>
    /// An empty component is enough, because the pools only need a class to look for on the
    /// template's node.
    /// </summary>
    public sealed class Coin : Component
    {
    }

    public sealed class CoinPool : BasePool<Coin>
    {
    }

    /// <summary>
    /// It shares its element class with CoinPool, so tests can show that the pool class, and not
    /// the element class, selects the pool.
    /// </summary>
    public sealed class OtherPool : BasePool<Coin>
    {
    }

    private readonly World _world = new(new ManualClockSource());
    private readonly PoolManager _pools;
    /// <summary>
    /// Counts the runs of the Coin template's factory. xUnit creates a new test object for each
    /// test, so it starts at zero every time.
    /// </summary>
    private int _built;

    public PoolManagerTests()
    {
        _world.InstallOnCurrentThread();
        var core = HearthCore.Create(_world, new AssetFileSystem());
        core.Assets.Templates.Register(CoinPath, () =>
        {
            _built++;
            var node = new Node("Coin");
            node.AddComponent<Coin>();
            return node;
        });
        core.Assets.Templates.Register(BarePath, () => new Node("Bare"));
        _pools = new PoolManager(core);
        // The start must be complete on return, without a step, and give null.
        Assert.True(_pools.Start() is { IsCompletedSuccessfully: true, Result: null });
    }

    /// <summary>
    /// Returns a filled and registered pool. With the default count of 2 and threshold of 10 the
    /// instances fit in one frame's share.
    /// </summary>
    private CoinPool Preload(int count = 2, int threshold = 10)
    {
        var preload = _pools.PreLoad<CoinPool, Coin>(CoinPath, count, threshold);
        // The limit of ten steps makes a preload that never ends fail the next assertion and not
        // hang the run.
        for (var i = 0; i < 10 && !preload.IsCompleted; i++) _world.Step();
        Assert.True(preload.IsCompletedSuccessfully);
        Assert.True(_pools.TryGetPool<CoinPool, Coin>(out var pool));
        return pool!;
    }

    [Fact]
    public void A_pool_that_was_never_preloaded_does_nothing()
    {
        var stray = new Node("stray").AddComponent<Coin>();

        // A pool class that was never registered gives null here, unlike one whose template failed
        // to load, where renting throws.
        Assert.Null(_pools.Rent<CoinPool, Coin>());
        _pools.Return<CoinPool, Coin>(stray);
        _pools.Shrink<CoinPool, Coin>(0, 0, false);
        Assert.Null(_pools.StartShrinkTimer<CoinPool, Coin>(TimeSpan.FromSeconds(1), 0.5f, 0, false));
        _pools.Clear<CoinPool, Coin>(false);
        _pools.Dispose<CoinPool, Coin>();
        Assert.False(_pools.TryGetPool<CoinPool, Coin>(out var pool));
        Assert.Null(pool);
        Assert.False(stray.IsDestroyed);
    }

    [Fact]
    public void Preloading_makes_the_holder_and_its_idle_instances_a_share_a_frame()
    {
        var preload = _pools.PreLoad<CoinPool, Coin>(CoinPath, 25, 10);
        // The first entry is taken before any step, so it counts what the preload call itself
        // built. With 25 instances and a threshold of 10 the running totals are 10, 20 and 25.
        var builtPerFrame = new List<int> { _built };
        while (!preload.IsCompleted && builtPerFrame.Count < 10)
        {
            _world.Step();
            builtPerFrame.Add(_built);
        }

        Assert.True(preload.IsCompletedSuccessfully);
        Assert.Equal([10, 20, 25], builtPerFrame);
        // Single also proves that only one holder was made among the persistent roots.
        var holder = Assert.Single(_world.Scenes.Persistent.Roots, n => n.Name == "[Coin]");
        Assert.Equal(25, holder.ChildCount);
        Assert.All(holder.Children, c => Assert.False(c.ActiveSelf));
    }

    [Fact]
    public void A_rented_instance_is_active_and_a_returned_one_is_back_under_the_holder_inactive()
    {
        var pool = Preload();
        var elsewhere = _world.Scenes.Persistent.CreateNode("Board");

        var coin = _pools.Rent<CoinPool, Coin>()!;
        // The coin is moved away from the holder first, so finding it there after the return shows
        // that the return put it back.
        coin.Node.SetParent(elsewhere, false);
        Assert.True(coin.Node.ActiveSelf);
        Assert.Equal(1, pool.IdleCount);

        _pools.Return<CoinPool, Coin>(coin);
        Assert.Same(pool.Holder, coin.Node.Parent);
        Assert.False(coin.Node.ActiveSelf);
        Assert.Equal(2, pool.IdleCount);
        // The count is still the two from the preload, so renting took an idle instance and built
        // none.
        Assert.Equal(2, _built);
    }

    [Fact]
    public void Disposing_a_pool_destroys_its_holder_with_every_idle_instance_and_it_stays_registered()
    {
        var pool = Preload(3);
        var holder = pool.Holder!;
        var rented = _pools.Rent<CoinPool, Coin>()!;
        // The rented coin is detached and made a root of the persistent scene, so destroying the
        // holder cannot take it along as a child.
        rented.Node.SetParent(null, false);
        _world.Scenes.Persistent.Add(rented.Node);

        _pools.Dispose<CoinPool, Coin>();
        _world.Step();

        Assert.True(holder.IsDestroyed);
        Assert.All(holder.Children, c => Assert.True(c.IsDestroyed));
        Assert.False(rented.IsDestroyed);
        // Disposing leaves the manager's entry in place: the lookup still succeeds and gives the
        // same pool object.
        Assert.True(_pools.TryGetPool<CoinPool, Coin>(out var same));
        Assert.Same(pool, same);
    }

    [Fact]
    public void Preloading_a_pool_class_again_replaces_it_and_the_first_pools_instances_stay()
    {
        var first = Preload();
        var second = Preload();

        Assert.NotSame(first, second);
        Assert.Same(second, _pools.TryGetPool<CoinPool, Coin>(out var now) ? now : null);
        Assert.False(first.Holder!.IsDestroyed);
        // Replacing a pool does not dispose the first one, so whoever still holds it keeps its
        // holder and its two idle instances.
        Assert.Equal(2, first.IdleCount);
        // Each pool class has its own pool, even over the same element class.
        Assert.False(_pools.TryGetPool<OtherPool, Coin>(out _));
    }

    [Fact]
    public void Shrink_and_clear_reach_the_registered_pool()
    {
        var pool = Preload(8);

        // A share of 0.5 takes the eight idle instances down to four.
        _pools.Shrink<CoinPool, Coin>(0.5f, 0, false);
        Assert.Equal(4, pool.IdleCount);
        _pools.Clear<CoinPool, Coin>(false);
        // The step lets the cleared nodes be destroyed, after which the holder has no children
        // left.
        _world.Step();

        Assert.Equal(0, pool.IdleCount);
        Assert.Equal(0, pool.Holder!.ChildCount);
    }

    [Fact]
    public void A_template_that_does_not_load_fails_the_preload_and_leaves_the_pool_registered_without_one()
    {
        var preload = _pools.PreLoad<CoinPool, Coin>("Assets/Asset/Prefabs/Game/Effect/Missing.prefab", 2, 10);

        // No frame is stepped, so the task has already failed when the call returns. A task wraps
        // its failure in an AggregateException, hence the inner one.
        Assert.IsType<AssetNotFoundException>(preload.Exception!.InnerException);
        Assert.True(_pools.TryGetPool<CoinPool, Coin>(out _));
        // The pool was registered before its template failed to load, so renting finds it and
        // throws, naming the missing path.
        var rent = Assert.Throws<InvalidOperationException>(() => _pools.Rent<CoinPool, Coin>());
        Assert.Contains("Missing.prefab", rent.Message);

        // This template loads but its node lacks the component, which is a separate failure with
        // its own message.
        var bare = _pools.PreLoad<OtherPool, Coin>(BarePath, 1, 10);
        Assert.Contains("has no Coin", bare.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Quitting_disposes_every_pool()
    {
        var pool = Preload();
        _pools.Quit();
        _world.Step();
        Assert.True(pool.IsDisposed);
        Assert.True(pool.Holder is null);
    }
}
