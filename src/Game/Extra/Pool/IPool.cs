using Coingrove.Engine;

namespace Coingrove.Game.Extra.Pool;

/// <summary>
/// One pool per pool class of reused scene objects; every operation names the pool class and
/// its element class. Operations on a pool class that was never preloaded do nothing.
/// </summary>
public interface IPool
{
    /// <summary>Makes a new pool of <typeparamref name="TPool"/> (replacing an earlier one of that class) and awaits its preload.</summary>
    Task PreLoad<TPool, T>(string path, int preloadCount, int threshold) where TPool : BasePool<T>, new() where T : Component;

    T? Rent<TPool, T>() where TPool : BasePool<T>, new() where T : Component;

    void Return<TPool, T>(T tb) where TPool : BasePool<T>, new() where T : Component;

    void Shrink<TPool, T>(float instanceCountRatio, int minSize, bool callOnBeforeRent) where TPool : BasePool<T>, new() where T : Component;

    IDisposable? StartShrinkTimer<TPool, T>(TimeSpan checkInterval, float instanceCountRatio, int minSize, bool callOnBeforeRent)
        where TPool : BasePool<T>, new() where T : Component;

    void Clear<TPool, T>(bool callOnBeforeRent) where TPool : BasePool<T>, new() where T : Component;

    bool TryGetPool<TPool, T>(out TPool? pool) where TPool : BasePool<T>, new() where T : Component;

    /// <summary>Disposes the pool of <typeparamref name="TPool"/>; it stays registered.</summary>
    void Dispose<TPool, T>() where TPool : BasePool<T>, new() where T : Component;
}
