/*
 * Answers every pool call without keeping any state. Start reports success with a null error and
 * PreLoad returns a finished task without looking at the path, so awaiting either goes straight
 * on, while renting and looking up a pool find nothing.
 */
using Hearth;

namespace Coingrove.Game.Extra.Pool;

/// <summary>Stand-in pool service until pooling lands: holds no pools.</summary>
public sealed class PendingPoolManager : IPool, IPoolInternal
{
    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public Task PreLoad<TPool, T>(string path, int preloadCount, int threshold) where TPool : class, new() where T : class =>
        Task.CompletedTask;

    public T? Rent<TPool, T>() where TPool : class, new() where T : class => null;

    /// <summary>
    /// The object is neither hidden, moved nor destroyed; it stays the caller's to clean up.
    /// </summary>
    public void Return<TPool, T>(T tb) where TPool : class, new() where T : class
    {
    }

    public void Shrink<TPool, T>(float instanceCountRatio, int minSize, bool callOnBeforeRent) where TPool : class, new() where T : class
    {
    }

    /// <summary>
    /// Null means no timer runs, so callers have nothing to dispose.
    /// </summary>
    public IDisposable? StartShrinkTimer<TPool, T>(TimeSpan checkInterval, float instanceCountRatio, int minSize, bool callOnBeforeRent)
        where TPool : class, new() where T : class => null;

    public void Clear<TPool, T>(bool callOnBeforeRent) where TPool : class, new() where T : class
    {
    }

    public bool TryGetPool<TPool, T>(out TPool? pool) where TPool : class, new() where T : class
    {
        pool = null;
        return false;
    }

    public void Dispose<TPool, T>() where TPool : class, new() where T : class
    {
    }
}
