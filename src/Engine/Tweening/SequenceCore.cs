namespace Coingrove.Engine.Tweening;

/// <summary>
/// A timeline of child tweens and callbacks. Children are drawn in start order going forwards and
/// in reverse going backwards, so the latest child to reach a property owns it; callbacks fire when
/// the timeline passes their time going forwards.
/// </summary>
internal sealed class SequenceCore : TweenCore
{
    private readonly List<Entry> _entries = [];
    private double _lastTime = -1;
    private double _lastInsertTime;

    private readonly record struct Entry(TweenCore? Tween, Action? Callback, double Start, double End);

    /// <summary>Entries on the timeline, tweens and callbacks; <see cref="ChildAt"/> reads the tween of one.</summary>
    internal int EntryCount => _entries.Count;

    /// <summary>The tween of the entry at <paramref name="index"/>, or null for a callback.</summary>
    internal TweenCore? ChildAt(int index) => _entries[index].Tween;

    internal void Insert(double time, TweenCore child)
    {
        EnsureOpen();
        if (child == this || child.Parent != null) throw new InvalidOperationException("This tween already belongs to a sequence.");
        if (child.Started) throw new InvalidOperationException("A tween that has already started cannot join a sequence.");
        child.Parent = this;
        // A child's delay becomes its offset on the timeline; an endless child plays once.
        var start = Math.Max(0, time) + child.Delay;
        child.Delay = 0;
        if (child.Endless) child.Loops = 1;
        var end = start + child.FullDuration;
        _entries.Add(new Entry(child, null, start, end));
        _lastInsertTime = Math.Max(0, time);
        Duration = Math.Max(Duration, end);
    }

    internal void Append(TweenCore child) => Insert(Duration, child);

    internal void Join(TweenCore child) => Insert(_lastInsertTime, child);

    internal void AppendInterval(double seconds)
    {
        EnsureOpen();
        _lastInsertTime = Duration;
        Duration += Math.Max(0, seconds);
    }

    internal void InsertCallback(double time, Action callback)
    {
        EnsureOpen();
        time = Math.Max(0, time);
        _entries.Add(new Entry(null, callback, time, time));
        _lastInsertTime = time;
        Duration = Math.Max(Duration, time);
    }

    private void EnsureOpen()
    {
        if (Started) throw new InvalidOperationException("A sequence cannot change once it has started playing.");
    }

    protected override void Startup()
    {
        // Insertion sort by start time: stable, so ties keep the order they were added in.
        for (var i = 1; i < _entries.Count; i++)
        {
            var e = _entries[i];
            var j = i - 1;
            for (; j >= 0 && _entries[j].Start > e.Start; j--) _entries[j + 1] = _entries[j];
            _entries[j + 1] = e;
        }
    }

    protected override void Render(double time, bool rewinding)
    {
        if (rewinding)
        {
            Rewind();
            return;
        }
        var t = time;
        if (Duration > 0 && Ease != Ease.Linear) t = EaseFunctions.Evaluate(Ease, (float)(time / Duration), Overshoot) * Duration;
        if (t >= _lastTime) Forward(t);
        else Backward(t);
        _lastTime = t;
    }

    /// <summary>Back to the start of the timeline, nested sequences included, so time-0 callbacks fire again.</summary>
    internal void Rewind()
    {
        Backward(0);
        foreach (var e in _entries)
            if (e.Tween is SequenceCore s) s.Rewind();
        _lastTime = -1;
    }

    private void Forward(double t)
    {
        var last = _lastTime;
        for (var i = 0; i < _entries.Count && Alive; i++)
        {
            var e = _entries[i];
            if (e.Start > t + TweenSystem.Epsilon) continue;
            if (e.Tween == null)
            {
                if (e.Start > last && !IsSilent) System.Invoke(e.Callback);
                continue;
            }
            if (e.End < last) continue;
            e.Tween.Goto(Math.Clamp(t - e.Start, 0, e.End - e.Start), !IsSilent);
        }
    }

    private void Backward(double t)
    {
        for (var i = _entries.Count - 1; i >= 0 && Alive; i--)
        {
            var e = _entries[i];
            if (e.Tween == null || e.Start > _lastTime || e.End < t) continue;
            e.Tween.Goto(Math.Clamp(t - e.Start, 0, e.End - e.Start), false);
        }
    }

    protected override void ResetState()
    {
        _entries.Clear();
        _lastTime = -1;
        _lastInsertTime = 0;
    }
}
