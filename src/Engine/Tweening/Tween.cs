namespace Coingrove.Engine.Tweening;

/// <summary>
/// A handle to a running tween (or sequence). Setters chain and return the handle. Once the tween
/// has completed or been killed the handle goes inert: it reports inactive and every call is
/// ignored, even after the pooled tween behind it has been reused. The default handle is inert.
/// Calls on a tween nested in a sequence only change its settings; the sequence drives it.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    private readonly TweenCore? _core;
    private readonly int _version;

    internal Tween(TweenCore core)
    {
        _core = core;
        _version = core.Version;
    }

    internal TweenCore? Core => IsActive ? _core : null;

    /// <summary>Alive: not yet completed and not killed.</summary>
    public bool IsActive => _core != null && _core.Alive && _core.Version == _version;

    /// <summary>Alive, not paused and not finished (a nested tween follows its sequence).</summary>
    public bool IsPlaying
    {
        get
        {
            var c = Core;
            if (c == null) return false;
            for (; c != null; c = c.Parent)
                if (c.Paused || (c.Parent == null && c.Completed)) return false;
            return true;
        }
    }

    public bool IsSequence => Core?.IsSequence ?? false;

    /// <summary>Length of one loop, or of all loops (infinite when endless); 0 when inactive.</summary>
    public float Duration(bool includeLoops = true)
    {
        var c = Core;
        if (c == null) return 0;
        return (float)(includeLoops ? c.FullDuration : c.Duration);
    }

    /// <summary>Seconds run past the delay (top-level tweens).</summary>
    public float Elapsed => Core is { } c ? (float)Math.Max(0, c.Elapsed - c.Delay) : 0;

    public object? Id => Core?.Id;

    public object? Target => Core?.Target;

    public Tween SetEase(Ease ease, float overshoot = EaseFunctions.DefaultOvershoot)
    {
        if (Core is { } c) { c.Ease = ease; c.Overshoot = overshoot; }
        return this;
    }

    /// <summary>Seconds to wait before the first pass (inside a sequence: set it before adding the tween).</summary>
    public Tween SetDelay(float seconds)
    {
        if (Core is { } c) { c.Delay = Math.Max(0, seconds); }
        return this;
    }

    /// <summary>Number of passes; -1 (any negative) loops endlessly.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        if (Core is { } c) { c.Loops = loops < 0 ? -1 : Math.Max(1, loops); c.LoopType = loopType; }
        return this;
    }

    /// <summary>The end value is an offset from the value the tween starts at.</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Core is { } c) { c.Relative = relative; }
        return this;
    }

    public Tween SetId(object? id)
    {
        if (Core is { } c) { c.Id = id; }
        return this;
    }

    public Tween SetTarget(object? target)
    {
        if (Core is { } c) { c.Target = target; }
        return this;
    }

    /// <summary>Run on unscaled time, unaffected by the game's time scale.</summary>
    public Tween SetTimeScaleIndependent(bool independent = true)
    {
        if (Core is { } c) { c.TimeScaleIndependent = independent; }
        return this;
    }

    /// <summary>Called after every frame the tween draws.</summary>
    public Tween OnUpdate(Action? callback)
    {
        if (Core is { } c) { c.OnUpdate = callback; }
        return this;
    }

    /// <summary>Called once when the last loop ends, or when killed with complete.</summary>
    public Tween OnComplete(Action? callback)
    {
        if (Core is { } c) { c.OnComplete = callback; }
        return this;
    }

    /// <summary>Called when the tween ends for any reason except its target being destroyed.</summary>
    public Tween OnKill(Action? callback)
    {
        if (Core is { } c) { c.OnKill = callback; }
        return this;
    }

    /// <summary>Called at the end of every loop.</summary>
    public Tween OnStepComplete(Action? callback)
    {
        if (Core is { } c) { c.OnStepComplete = callback; }
        return this;
    }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end state and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        var c = Core;
        if (c != null && c.Parent == null) c.System.Kill(c, complete);
    }

    /// <summary>Jumps to the end state, runs the completion and ends the tween.</summary>
    public void Complete() => Kill(true);

    public Tween Pause()
    {
        if (Core is { } c) { c.Paused = true; }
        return this;
    }

    public Tween Play()
    {
        if (Core is { } c) { c.Paused = false; }
        return this;
    }

    /// <summary>
    /// Completes when the tween completes or is killed; at once for an inert handle. (Handles are
    /// deliberately not awaitable themselves, so a tween started in an async method without
    /// awaiting it raises no warning.)
    /// </summary>
    public Task AwaitCompletion()
    {
        var c = Core;
        if (c == null) return Task.CompletedTask;
        c.Waiter ??= new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return c.Waiter.Task;
    }


    public bool Equals(Tween other) => ReferenceEquals(_core, other._core) && _version == other._version;

    public override bool Equals(object? obj) => obj is Tween t && Equals(t);

    public override int GetHashCode() => HashCode.Combine(_core, _version);

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
