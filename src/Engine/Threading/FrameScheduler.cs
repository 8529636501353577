namespace Coingrove.Engine.Threading;

/// <summary>
/// Game-time waits and per-frame callbacks on the main loop. Waits complete during the
/// scheduler's step, on the main thread, so their continuations run there too. Delays count
/// scaled game time unless asked to ignore the time scale.
/// </summary>
public sealed class FrameScheduler
{
    private readonly World _world;
    private readonly List<(double Due, bool Unscaled, TaskCompletionSource Source)> _timers = [];
    private readonly List<(Func<bool> Condition, TaskCompletionSource Source)> _conditions = [];
    private readonly List<TaskCompletionSource> _dueTimers = [];
    // Each wait list has a spare so a frame swaps lists instead of allocating new ones.
    private List<TaskCompletionSource> _nextFrame = [];
    private List<TaskCompletionSource> _nextFrameDue = [];
    private List<TaskCompletionSource> _endOfFrame = [];
    private List<TaskCompletionSource> _endOfFrameSpare = [];
    private readonly List<FrameCallback> _callbacks = [];
    private bool _callbacksDirty;
    private long _callbackSerial;

    internal FrameScheduler(World world)
    {
        _world = world;
        _isDue = t => _dueTimers.Contains(t.Source);
    }

    // Made once: timers come due every few frames while effects and delays run.
    private readonly Predicate<(double Due, bool Unscaled, TaskCompletionSource Source)> _isDue;

    private sealed class FrameCallback(Action action, int order, long serial)
    {
        public Action Action { get; } = action;
        public int Order { get; } = order;
        public long Serial { get; } = serial;
        public bool Removed { get; set; }
        public double Interval { get; init; }
        public double NextDue { get; set; }
    }

    /// <summary>Completes after this many milliseconds of game time (0 or less: the next frame).</summary>
    public Task Delay(int milliseconds, bool ignoreTimeScale = false, CancellationToken cancellation = default)
    {
        if (milliseconds <= 0) return NextFrame();
        var source = new TaskCompletionSource();
        var now = ignoreTimeScale ? _world.Time.UnscaledTime : _world.Time.Time;
        _timers.Add((now + milliseconds / 1000.0, ignoreTimeScale, source));
        if (cancellation.CanBeCanceled) cancellation.Register(() => source.TrySetCanceled(cancellation));
        return source.Task;
    }

    /// <summary>Completes at the scheduler step of the next frame.</summary>
    public Task NextFrame()
    {
        var source = new TaskCompletionSource();
        _nextFrame.Add(source);
        return source.Task;
    }

    /// <summary>Completes at the end of the current frame, after drawing and before destruction.</summary>
    public Task EndOfFrame()
    {
        var source = new TaskCompletionSource();
        _endOfFrame.Add(source);
        return source.Task;
    }

    /// <summary>Completes at the first scheduler step in which <paramref name="condition"/> is true.</summary>
    public Task WaitUntil(Func<bool> condition)
    {
        var source = new TaskCompletionSource();
        _conditions.Add((condition, source));
        return source.Task;
    }

    public Task WaitWhile(Func<bool> condition) => WaitUntil(() => !condition());

    /// <summary>Calls <paramref name="action"/> every frame; lower orders run first, ties in registration order.</summary>
    public void AddFrameCallback(Action action, int order = 0)
    {
        _callbacks.Add(new FrameCallback(action, order, _callbackSerial++));
        _callbacksDirty = true;
    }

    /// <summary>Removes a callback added with <see cref="AddFrameCallback"/> or <see cref="AddTicker"/>.</summary>
    public void RemoveFrameCallback(Action action)
    {
        foreach (var c in _callbacks)
            if (!c.Removed && c.Action == action) { c.Removed = true; break; }
    }

    /// <summary>Calls <paramref name="action"/> every <paramref name="intervalSeconds"/> of unscaled time.</summary>
    public void AddTicker(Action action, double intervalSeconds = 1.0)
    {
        _callbacks.Add(new FrameCallback(action, int.MaxValue, _callbackSerial++)
        {
            Interval = intervalSeconds,
            NextDue = _world.Time.UnscaledTime + intervalSeconds,
        });
        _callbacksDirty = true;
    }

    /// <summary>Number of waits not yet completed (for tests and leak checks).</summary>
    public int PendingWaits => _timers.Count + _conditions.Count + _nextFrame.Count + _endOfFrame.Count;

    /// <summary>
    /// Called as a frame begins: the next-frame waits asked for until now become due in this
    /// frame's step; waits asked for during this frame wait for the next one.
    /// </summary>
    internal void BeginFrame()
    {
        if (_nextFrame.Count > 0) (_nextFrame, _nextFrameDue) = (_nextFrameDue, _nextFrame);
    }

    /// <summary>The frame's scheduler step: posted work, due waits, then per-frame callbacks.</summary>
    internal void Step()
    {
        _world.SyncContext.RunPending();

        if (_nextFrameDue.Count > 0)
        {
            foreach (var s in _nextFrameDue) s.TrySetResult();
            _nextFrameDue.Clear();
        }

        if (_timers.Count > 0)
        {
            var time = _world.Time.Time;
            var unscaled = _world.Time.UnscaledTime;
            // Collect the due timers first: completing one may start new delays.
            for (var i = 0; i < _timers.Count; i++)
            {
                var t = _timers[i];
                if (t.Source.Task.IsCompleted || (t.Unscaled ? unscaled : time) + 1e-9 >= t.Due) _dueTimers.Add(t.Source);
            }
            if (_dueTimers.Count > 0)
            {
                _timers.RemoveAll(_isDue);
                foreach (var s in _dueTimers) s.TrySetResult();
                _dueTimers.Clear();
            }
        }

        if (_conditions.Count > 0)
        {
            // Conditions added by a continuation during the walk are checked from the next frame.
            var count = _conditions.Count;
            for (var i = 0; i < count; i++)
            {
                var (condition, source) = _conditions[i];
                if (source.Task.IsCompleted) continue;
                bool met;
                try { met = condition(); }
                catch (Exception e) { source.TrySetException(e); continue; }
                if (met) source.TrySetResult();
            }
            _conditions.RemoveAll(static c => c.Source.Task.IsCompleted);
        }

        _world.SyncContext.RunPending();
        RunCallbacks();
    }

    private void RunCallbacks()
    {
        if (_callbacksDirty)
        {
            _callbacks.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Serial.CompareTo(b.Serial));
            _callbacksDirty = false;
        }
        var count = _callbacks.Count;
        var now = _world.Time.UnscaledTime;
        for (var i = 0; i < count; i++)
        {
            var c = _callbacks[i];
            if (c.Removed) continue;
            if (c.Interval > 0)
            {
                if (now + 1e-9 < c.NextDue) continue;
                c.NextDue += c.Interval;
            }
            try { c.Action(); }
            catch (Exception e) { _world.ReportException(e, "frame callback"); }
        }
        _callbacks.RemoveAll(static c => c.Removed);
    }

    internal void StepEndOfFrame()
    {
        if (_endOfFrame.Count > 0)
        {
            var waits = _endOfFrame;
            (_endOfFrame, _endOfFrameSpare) = (_endOfFrameSpare, waits);
            foreach (var s in waits) s.TrySetResult();
            waits.Clear();
        }
        _world.SyncContext.RunPending();
    }
}
