namespace Coingrove.Engine.Tweening;

/// <summary>
/// A handle to a sequence: a timeline of tweens, intervals and callbacks that plays as one tween.
/// Fill it in the frame it is made (it starts on the next one); after that it cannot change.
/// Converts to <see cref="Tween"/> for storing, killing or nesting in another sequence.
/// </summary>
public readonly struct Sequence : IEquatable<Sequence>
{
    private readonly Tween _tween;

    internal Sequence(SequenceCore core) => _tween = new Tween(core);

    public static implicit operator Tween(Sequence sequence) => sequence._tween;

    public Tween AsTween() => _tween;

    private SequenceCore? Core => _tween.Core as SequenceCore;

    public bool IsActive => _tween.IsActive;

    public bool IsPlaying => _tween.IsPlaying;

    public float Duration(bool includeLoops = true) => _tween.Duration(includeLoops);

    /// <summary>Adds <paramref name="tween"/> after everything already on the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        Core?.Append(Child(tween));
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at the start time of the last appended or inserted one.</summary>
    public Sequence Join(Tween tween)
    {
        Core?.Join(Child(tween));
        return this;
    }

    /// <summary>Adds <paramref name="tween"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        Core?.Insert(time, Child(tween));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Core?.AppendInterval(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        Core?.InsertCallback(Core.Duration, callback);
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        Core?.InsertCallback(time, callback);
        return this;
    }

    private static TweenCore Child(Tween tween) =>
        tween.Core ?? throw new ArgumentException("Only a live tween can be added to a sequence; this one has completed or been killed.", nameof(tween));

    public Sequence SetEase(Ease ease, float overshoot = EaseFunctions.DefaultOvershoot) => Wrap(_tween.SetEase(ease, overshoot));

    public Sequence SetDelay(float seconds) => Wrap(_tween.SetDelay(seconds));

    public Sequence SetLoops(int loops, LoopType loopType = LoopType.Restart) => Wrap(_tween.SetLoops(loops, loopType));

    public Sequence SetId(object? id) => Wrap(_tween.SetId(id));

    public Sequence SetTarget(object? target) => Wrap(_tween.SetTarget(target));

    public Sequence SetTimeScaleIndependent(bool independent = true) => Wrap(_tween.SetTimeScaleIndependent(independent));

    public Sequence OnUpdate(Action? callback) => Wrap(_tween.OnUpdate(callback));

    public Sequence OnComplete(Action? callback) => Wrap(_tween.OnComplete(callback));

    public Sequence OnKill(Action? callback) => Wrap(_tween.OnKill(callback));

    public Sequence OnStepComplete(Action? callback) => Wrap(_tween.OnStepComplete(callback));

    public Sequence Pause() => Wrap(_tween.Pause());

    public Sequence Play() => Wrap(_tween.Play());

    /// <summary>Stops the sequence; with <paramref name="complete"/> it first shows its end state and runs its own completion (inner callbacks are skipped).</summary>
    public void Kill(bool complete = false) => _tween.Kill(complete);

    public void Complete() => _tween.Complete();

    public Task AwaitCompletion() => _tween.AwaitCompletion();


    private Sequence Wrap(Tween _) => this;

    public bool Equals(Sequence other) => _tween.Equals(other._tween);

    public override bool Equals(object? obj) => obj is Sequence s && Equals(s);

    public override int GetHashCode() => _tween.GetHashCode();

    public static bool operator ==(Sequence a, Sequence b) => a.Equals(b);

    public static bool operator !=(Sequence a, Sequence b) => !a.Equals(b);
}
