namespace Coingrove.Engine.Pooling;

/// <summary>
/// A queue of idle scene objects of one kind, reused instead of created and destroyed. A rented
/// instance is active; a returned one waits inactive in the queue. Instances can be made ahead over
/// several frames (<see cref="PreloadAsync"/>), and idle ones destroyed all at once
/// (<see cref="Clear"/>) or down to a share of the queue (<see cref="Shrink"/>, also on a timer).
/// Subclasses make the instances and may change what renting, returning and clearing do.
/// Main loop only.
/// </summary>
public abstract class ObjectPool<T> : IDisposable where T : Component
{
    private readonly Queue<T> _idle = new();
    private readonly List<Action> _shrinkTimers = [];

    /// <summary>The world whose frames spread preloading and drive shrink timers.</summary>
    public World? World { get; set; }

    /// <summary>Idle instances waiting to be rented.</summary>
    public int IdleCount => _idle.Count;

    /// <summary>Instances this pool has made so far, rented or idle.</summary>
    public int CreatedCount { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Makes a new instance (inactive or not: renting activates it).</summary>
    protected abstract T CreateInstance();

    protected virtual void OnBeforeRent(T instance) => instance.Node.SetActive(true);

    protected virtual void OnBeforeReturn(T instance) => instance.Node.SetActive(false);

    /// <summary>Gets rid of an idle instance the pool no longer keeps.</summary>
    protected virtual void OnClear(T instance) => instance.Node.Destroy();

    /// <summary>An idle instance, or a new one when none waits; active either way.</summary>
    public T Rent()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        T? instance = null;
        // An idle instance can be destroyed under the pool (its holder went with a scene): skip it.
        while (_idle.TryDequeue(out var idle))
        {
            if (idle.IsDestroyed) continue;
            instance = idle;
            break;
        }
        instance ??= Create();
        OnBeforeRent(instance);
        return instance;
    }

    /// <summary>Hands an instance back. After the pool is disposed the instance is destroyed instead.</summary>
    public void Return(T instance)
    {
        ArgumentNullException.ThrowIfNull(instance);
        if (instance.IsDestroyed) return;
        if (IsDisposed)
        {
            OnClear(instance);
            return;
        }
        if (_idle.Contains(instance))
            throw new InvalidOperationException($"'{instance.Node.Name}' is already back in the pool of {typeof(T).Name}: returning it twice would rent it twice.");
        OnBeforeReturn(instance);
        _idle.Enqueue(instance);
    }

    /// <summary>
    /// Makes <paramref name="preloadCount"/> idle instances, at most <paramref name="threshold"/>
    /// in a frame: the first share now, each further share on a later frame.
    /// </summary>
    public async Task PreloadAsync(int preloadCount, int threshold)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(preloadCount);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(threshold);
        // A preload that spans frames needs the world's frames before it makes anything.
        var frames = preloadCount > threshold ? Frames : null;
        var made = 0;
        while (made < preloadCount && !IsDisposed)
        {
            if (made > 0) await frames!.NextFrame();
            if (IsDisposed) return;
            for (var share = 0; share < threshold && made < preloadCount; share++, made++)
            {
                var instance = Create();
                OnBeforeReturn(instance);
                _idle.Enqueue(instance);
            }
        }
    }

    /// <summary>
    /// Destroys idle instances, oldest first, until the queue keeps
    /// <paramref name="instanceCountRatio"/> (0 to 1) of its instances, but never fewer than
    /// <paramref name="minSize"/>. With <paramref name="callOnBeforeRent"/> each one is activated
    /// before it goes, as if rented.
    /// </summary>
    public void Shrink(float instanceCountRatio, int minSize, bool callOnBeforeRent = false)
    {
        var ratio = float.IsNaN(instanceCountRatio) ? 1f : Math.Clamp(instanceCountRatio, 0f, 1f);
        var keep = Math.Max(minSize, (int)(_idle.Count * ratio));
        while (_idle.Count > keep) Discard(_idle.Dequeue(), callOnBeforeRent);
    }

    /// <summary>Shrinks the pool every <paramref name="checkInterval"/> (real time) until the subscription or the pool is disposed.</summary>
    public IDisposable StartShrinkTimer(TimeSpan checkInterval, float instanceCountRatio, int minSize, bool callOnBeforeRent = false)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        if (checkInterval <= TimeSpan.Zero) throw new ArgumentOutOfRangeException(nameof(checkInterval), checkInterval, "A shrink timer needs a positive interval.");
        var frames = Frames;
        var tick = () => Shrink(instanceCountRatio, minSize, callOnBeforeRent);
        frames.AddTicker(tick, checkInterval.TotalSeconds);
        _shrinkTimers.Add(tick);
        return new Subscription(() =>
        {
            if (_shrinkTimers.Remove(tick)) frames.RemoveFrameCallback(tick);
        });
    }

    /// <summary>Destroys every idle instance; rented ones are not the pool's to destroy.</summary>
    public void Clear(bool callOnBeforeRent = false)
    {
        while (_idle.TryDequeue(out var instance)) Discard(instance, callOnBeforeRent);
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        Dispose(true);
        IsDisposed = true;
        GC.SuppressFinalize(this);
    }

    /// <summary>Clears the pool and stops its shrink timers; subclasses let go of what they hold.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        if (World != null)
            foreach (var tick in _shrinkTimers) World.Scheduler.RemoveFrameCallback(tick);
        _shrinkTimers.Clear();
        Clear();
    }

    private Threading.FrameScheduler Frames =>
        (World ?? throw new InvalidOperationException($"The pool of {typeof(T).Name} has no world: set its World before preloading or starting a timer.")).Scheduler;

    private T Create()
    {
        var instance = CreateInstance();
        CreatedCount++;
        return instance;
    }

    private void Discard(T instance, bool callOnBeforeRent)
    {
        if (instance.IsDestroyed) return;
        if (callOnBeforeRent) OnBeforeRent(instance);
        OnClear(instance);
    }

    private sealed class Subscription(Action dispose) : IDisposable
    {
        private Action? _dispose = dispose;

        public void Dispose()
        {
            _dispose?.Invoke();
            _dispose = null;
        }
    }
}
