namespace Coingrove.Game.Extra.Pool;

/// <summary>
/// One pool per pool class of reused scene objects; every operation names the pool class and
/// its element class. Operations on a pool class that was never preloaded do nothing.
/// </summary>
public interface IPool
{
    Task PreLoad<TPool, T>(string path, int preloadCount, int threshold) where TPool : class, new() where T : class;

    T? Rent<TPool, T>() where TPool : class, new() where T : class;

    void Return<TPool, T>(T tb) where TPool : class, new() where T : class;

    void Shrink<TPool, T>(float instanceCountRatio, int minSize, bool callOnBeforeRent) where TPool : class, new() where T : class;

    IDisposable? StartShrinkTimer<TPool, T>(TimeSpan checkInterval, float instanceCountRatio, int minSize, bool callOnBeforeRent)
        where TPool : class, new() where T : class;

    void Clear<TPool, T>(bool callOnBeforeRent) where TPool : class, new() where T : class;

    bool TryGetPool<TPool, T>(out TPool? pool) where TPool : class, new() where T : class;

    void Dispose<TPool, T>() where TPool : class, new() where T : class;
}
