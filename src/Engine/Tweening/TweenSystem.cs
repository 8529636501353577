using System.Numerics;

namespace Coingrove.Engine.Tweening;

/// <summary>
/// Runs every tween of a world on the game clock, after the behaviours' updates. Tweens and
/// sequences come from pools, so a running tween allocates nothing per frame. A tween made during
/// a frame starts counting on the next one, so a 0.5 s tween made in frame N completes exactly
/// 0.5 s later. Tweens whose target node or component is destroyed are killed silently.
/// </summary>
public sealed class TweenSystem : WorldSystem
{
    /// <summary>Slack on time comparisons, so float frame steps land on the frame they mean.</summary>
    internal const double Epsilon = 1e-5;

    private readonly List<TweenCore> _active;
    private readonly List<TweenCore> _dead = [];
    private readonly Stack<ValueTweenCore> _valuePool = new();
    private readonly Stack<SequenceCore> _sequencePool = new();
    private int _liveValues;
    private int _liveSequences;
    private bool _capacityWarned;

    public TweenSystem(int tweenCapacity = 200, int sequenceCapacity = 50)
    {
        _active = new List<TweenCore>(tweenCapacity + sequenceCapacity);
        SetCapacity(tweenCapacity, sequenceCapacity);
    }

    /// <summary>Ease of new tweens unless they set their own (sequences default to linear).</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    public int TweenCapacity { get; private set; }

    public int SequenceCapacity { get; private set; }

    /// <summary>Live tweens and sequences, nested ones included.</summary>
    public int ActiveCount => _liveValues + _liveSequences;

    /// <summary>Runs before other update-phase systems, so particles see this frame's tweened positions.</summary>
    public override int Order => -100;

    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Of(World world) => world.GetSystem<TweenSystem>() ?? world.AddSystem(new TweenSystem());

    /// <summary>Sets how many tweens and sequences are pooled up front; more are made (with one warning) when needed.</summary>
    public void SetCapacity(int tweens, int sequences)
    {
        TweenCapacity = Math.Max(0, tweens);
        SequenceCapacity = Math.Max(0, sequences);
        _active.Capacity = Math.Max(_active.Capacity, TweenCapacity + SequenceCapacity);
        while (_valuePool.Count + _liveValues < TweenCapacity) _valuePool.Push(new ValueTweenCore());
        while (_valuePool.Count > 0 && _valuePool.Count + _liveValues > TweenCapacity) _valuePool.Pop();
        while (_sequencePool.Count + _liveSequences < SequenceCapacity) _sequencePool.Push(new SequenceCore());
        while (_sequencePool.Count > 0 && _sequencePool.Count + _liveSequences > SequenceCapacity) _sequencePool.Pop();
        _capacityWarned = false;
    }

    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Create(null, getter, TweenAccessors.FloatGet, setter, TweenAccessors.FloatSet, new Vector4(endValue, 0, 0, 0), duration);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Create(null, getter, TweenAccessors.Vector2Get, setter, TweenAccessors.Vector2Set, new Vector4(endValue, 0, 0), duration);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Create(null, getter, TweenAccessors.Vector3Get, setter, TweenAccessors.Vector3Set, new Vector4(endValue, 0), duration);

    public Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Create(null, getter, TweenAccessors.ColorGet, setter, TweenAccessors.ColorSet, TweenAccessors.ToVector(endValue), duration);

    /// <summary>A tween of a plain number from <paramref name="from"/> to <paramref name="to"/>, reported to <paramref name="onValue"/>.</summary>
    public Tween Float(float from, float to, float duration, Action<float> onValue) =>
        Create(null, new TweenAccessors.FixedStart(from), TweenAccessors.FixedStartGet, onValue, TweenAccessors.FloatSet, new Vector4(to, 0, 0, 0), duration);

    /// <summary>Runs <paramref name="callback"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public Tween DelayedCall(float delay, Action callback) => Sequence().AppendInterval(delay).OnComplete(callback);

    /// <summary>An empty sequence, linear, ready to be filled before its first frame.</summary>
    public Sequence Sequence()
    {
        var core = _sequencePool.Count > 0 ? _sequencePool.Pop() : new SequenceCore();
        if (_liveSequences >= SequenceCapacity) WarnCapacity();
        _liveSequences++;
        Activate(core);
        core.Ease = Ease.Linear;
        return new Sequence(core);
    }

    /// <summary>Builds a value tween over static accessors; the shortcut extensions go through here.</summary>
    internal Tween Create(object? target, object getState, Func<object, Vector4> getter, object setState, Action<object, Vector4> setter, Vector4 endValue, float duration)
    {
        if (!float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween's duration must be a finite number of seconds.");
        var core = _valuePool.Count > 0 ? _valuePool.Pop() : new ValueTweenCore();
        if (_liveValues >= TweenCapacity) WarnCapacity();
        _liveValues++;
        Activate(core);
        core.Target = target;
        core.GetState = getState;
        core.Getter = getter;
        core.SetState = setState;
        core.Setter = setter;
        core.EndValue = endValue;
        core.Duration = Math.Max(0, duration);
        core.Ease = DefaultEase;
        return new Tween(core);
    }

    private void WarnCapacity()
    {
        if (_capacityWarned || World == null) return;
        _capacityWarned = true;
        World.Log.Warning($"More tweens are running than the tween capacity ({TweenCapacity} tweens, {SequenceCapacity} sequences); the pool grows.");
    }

    private void Activate(TweenCore core)
    {
        core.System = this;
        core.Alive = true;
        core.CreatedFrame = World?.Time.FrameCount ?? 0;
        _active.Add(core);
    }

    /// <summary>Kills every top-level tween whose id or target is <paramref name="targetOrId"/>; returns how many.</summary>
    public int Kill(object targetOrId, bool complete = false)
    {
        var count = 0;
        // Only the tweens running now: one that a completion starts during the kill carries on.
        var n = _active.Count;
        for (var i = 0; i < n; i++)
        {
            var t = _active[i];
            if (!Matches(t, targetOrId)) continue;
            Kill(t, complete);
            count++;
        }
        return count;
    }

    /// <summary>Completes (end state, completion callback) and kills the matching tweens.</summary>
    public int Complete(object targetOrId) => Kill(targetOrId, true);

    public void KillAll(bool complete = false)
    {
        // As in Kill: tweens started by completions during the sweep carry on.
        var n = _active.Count;
        for (var i = 0; i < n; i++)
            if (_active[i].Alive && _active[i].Parent == null) Kill(_active[i], complete);
    }

    /// <summary>Pauses the matching tweens; returns how many.</summary>
    public int Pause(object targetOrId) => SetPaused(targetOrId, true);

    /// <summary>Resumes the matching tweens; returns how many.</summary>
    public int Play(object targetOrId) => SetPaused(targetOrId, false);

    /// <summary>True when a matching tween is alive and not paused.</summary>
    public bool IsTweening(object targetOrId)
    {
        foreach (var t in _active)
            if (Matches(t, targetOrId) && !t.Paused) return true;
        return false;
    }

    private int SetPaused(object targetOrId, bool paused)
    {
        var count = 0;
        foreach (var t in _active)
        {
            if (!Matches(t, targetOrId)) continue;
            t.Paused = paused;
            count++;
        }
        return count;
    }

    private static bool Matches(TweenCore t, object targetOrId) =>
        t.Alive && t.Parent == null && (Equals(t.Id, targetOrId) || ReferenceEquals(t.Target, targetOrId));

    public override void Update()
    {
        var time = World.Time;
        var frame = time.FrameCount;
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _active[i];
            if (!t.Alive || t.Parent != null) continue;
            if (IsTargetGone(t.Target))
            {
                KillSilently(t);
                continue;
            }
            // Checked after the target, so a paused tween on a destroyed node is freed too.
            if (t.Paused) continue;
            var dt = t.CreatedFrame == frame ? 0f : t.TimeScaleIndependent ? time.UnscaledDeltaTime : time.DeltaTime;
            try { t.Advance(dt); }
            catch (Exception e)
            {
                World.ReportException(e, "tween");
                Kill(t, false);
            }
        }
        Compact();
    }

    public override void Shutdown()
    {
        KillAll();
        Compact();
    }

    private static bool IsTargetGone(object? target) => target switch
    {
        Node n => n.IsDestroyed,
        Component c => c.IsDestroyed,
        _ => false,
    };

    /// <summary>Called once a top-level tween has run its completion: it ends and goes back to the pool.</summary>
    internal void Finish(TweenCore t)
    {
        if (t.Alive) Kill(t, false);
    }

    internal void Kill(TweenCore t, bool complete)
    {
        if (!t.Alive) return;
        if (complete && !t.Completed)
        {
            t.GotoEnd();
            t.Completed = true;
            Invoke(t.OnComplete);
            if (!t.Alive) return;
        }
        End(t);
        Invoke(t.OnKill);
    }

    private void KillSilently(TweenCore t) => End(t);

    private void End(TweenCore t)
    {
        t.Alive = false;
        t.Version++;
        _dead.Add(t);
        t.Waiter?.TrySetResult();
        if (t is SequenceCore s)
            for (var i = 0; i < s.EntryCount; i++)
                if (s.ChildAt(i) is { Alive: true } child) End(child);
    }

    /// <summary>Drops ended and nested tweens from the update list and returns ended ones to their pools.</summary>
    private void Compact()
    {
        var w = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var t = _active[i];
            if (t.Alive && t.Parent == null) _active[w++] = t;
        }
        _active.RemoveRange(w, _active.Count - w);
        foreach (var t in _dead)
        {
            if (t is SequenceCore s)
            {
                s.Recycle();
                _sequencePool.Push(s);
                _liveSequences--;
            }
            else if (t is ValueTweenCore v)
            {
                v.Recycle();
                _valuePool.Push(v);
                _liveValues--;
            }
        }
        _dead.Clear();
    }

    internal void Invoke(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { World.ReportException(e, "tween callback"); }
    }
}
