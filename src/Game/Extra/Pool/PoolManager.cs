/*
 * Keeps one pool object per pool class and routes each typed call to it. Start must run first,
 * because it fetches the asset service that PreLoad hands to the new pool. PreLoad registers the
 * pool, and the other operations reach it through Find, whose null result turns them into no-ops.
 * Quit disposes the registered pools.
 */
using Coingrove.Engine;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Extra.Pool;

/// <summary>
/// The game's object pools, one per pool class, reached by type. Every operation on a class that
/// was never preloaded does nothing (renting yields null).
/// </summary>
public sealed class PoolManager(HearthCore core) : IPool, IPoolInternal
{
    private IAssetFileSystem? _vfs;
    /// <summary>
    /// Keyed by the pool class, not the element class, so two pool classes of the same element stay
    /// apart. Values are plain objects because each pool has its own element type.
    /// </summary>
    private Dictionary<Type, object> _pools = [];

    public Task<HearthError?> Start()
    {
        try
        {
            _vfs = core.Resolve<IAssetFileSystem>();
            _pools = [];
            return Task.FromResult<HearthError?>(null);
        }
        catch (Exception e)
        {
            // A failed resolve becomes a returned error, as the provider's start expects, with the
            // exception attached.
            return Task.FromResult<HearthError?>(new HearthError("PoolManager Error On Start", 406) { Exception = e });
        }
    }

    public void Quit()
    {
        foreach (var pool in _pools.Values) ((IDisposable)pool).Dispose();
    }

    /// <summary>
    /// Being async, it delivers the exceptions below through the task, so a caller sees them only
    /// by awaiting it.
    /// </summary>
    public async Task PreLoad<TPool, T>(string path, int preloadCount, int threshold) where TPool : BasePool<T>, new() where T : Component
    {
        var vfs = _vfs ?? throw new InvalidOperationException("The pool service has not started, so it has no asset service to load templates from.");
        // Registered before it loads: a template that fails leaves the pool registered without one.
        var pool = new TPool { World = core.World };
        _pools[typeof(TPool)] = pool;
        await pool.PreLoad(vfs, path, preloadCount, threshold);
    }

    public T? Rent<TPool, T>() where TPool : BasePool<T>, new() where T : Component => Find<TPool, T>()?.Rent();

    /// <summary>
    /// Without a pool the instance is left untouched.
    /// </summary>
    public void Return<TPool, T>(T tb) where TPool : BasePool<T>, new() where T : Component => Find<TPool, T>()?.Return(tb);

    public void Shrink<TPool, T>(float instanceCountRatio, int minSize, bool callOnBeforeRent) where TPool : BasePool<T>, new() where T : Component =>
        Find<TPool, T>()?.Shrink(instanceCountRatio, minSize, callOnBeforeRent);

    public IDisposable? StartShrinkTimer<TPool, T>(TimeSpan checkInterval, float instanceCountRatio, int minSize, bool callOnBeforeRent)
        where TPool : BasePool<T>, new() where T : Component =>
        Find<TPool, T>()?.StartShrinkTimer(checkInterval, instanceCountRatio, minSize, callOnBeforeRent);

    public void Clear<TPool, T>(bool callOnBeforeRent) where TPool : BasePool<T>, new() where T : Component =>
        Find<TPool, T>()?.Clear(callOnBeforeRent);

    public bool TryGetPool<TPool, T>(out TPool? pool) where TPool : BasePool<T>, new() where T : Component
    {
        pool = Find<TPool, T>();
        return pool != null;
    }

    /// <summary>
    /// The entry stays in the dictionary, so TryGetPool still yields the disposed pool.
    /// </summary>
    public void Dispose<TPool, T>() where TPool : BasePool<T>, new() where T : Component => Find<TPool, T>()?.Dispose();

    /// <summary>
    /// The cast holds because PreLoad stores under each key only an instance of that class.
    /// </summary>
    private TPool? Find<TPool, T>() where TPool : BasePool<T>, new() where T : Component =>
        _pools.TryGetValue(typeof(TPool), out var pool) ? (TPool)pool : null;
}
