namespace Coingrove.Engine.Tweening;

/// <summary>
/// The pooled state behind a <see cref="Tween"/> handle: timing, loops, ease and callbacks shared by
/// value tweens and sequences. <see cref="Version"/> changes whenever the core is killed, so old
/// handles to a recycled core turn inert instead of steering someone else's tween.
/// </summary>
internal abstract class TweenCore
{
    internal TweenSystem System = null!;
    internal int Version;
    internal bool Alive;
    internal object? Id;
    internal object? Target;
    internal float Delay;
    internal double Duration;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal float Overshoot = EaseFunctions.DefaultOvershoot;
    internal bool Relative;
    internal bool TimeScaleIndependent;
    internal bool Paused;
    internal bool Started;
    internal bool Completed;
    internal SequenceCore? Parent;

    /// <summary>True while drawing the end state for a kill-complete: sequences skip inner callbacks then.</summary>
    internal bool Silent;

    /// <summary>Silent itself or inside a silent sequence, so nested sequences keep quiet too.</summary>
    internal bool IsSilent => Silent || (Parent?.IsSilent ?? false);

    internal long CreatedFrame;
    internal Action? OnUpdate;
    internal Action? OnComplete;
    internal Action? OnKill;
    internal Action? OnStepComplete;
    internal TaskCompletionSource? Waiter;

    /// <summary>Seconds run so far, delay included (top-level tweens only).</summary>
    internal double Elapsed;

    /// <summary>Index of the loop last drawn; -1 before the first draw.</summary>
    private int _loop = -1;

    internal bool IsSequence => this is SequenceCore;

    internal bool Endless => Loops < 0;

    /// <summary>Length of all loops, delay excluded; infinite for endless loops.</summary>
    internal double FullDuration => Endless ? double.PositiveInfinity : Duration * Math.Max(1, Loops);

    /// <summary>Captures start values the first time the tween is reached.</summary>
    protected abstract void Startup();

    /// <summary>Shows the state at <paramref name="time"/> within one pass (0..Duration), already mirrored for yoyo.</summary>
    protected abstract void Render(double time, bool rewinding);

    /// <summary>Clears type-specific state before the core returns to its pool.</summary>
    protected abstract void ResetState();

    /// <summary>Advances a top-level tween by <paramref name="dt"/> seconds.</summary>
    internal void Advance(double dt)
    {
        Elapsed += dt;
        if (Elapsed + TweenSystem.Epsilon < Delay) return;
        Goto(Math.Max(0, Elapsed - Delay), true);
        if (Completed && Parent == null) System.Finish(this);
    }

    /// <summary>
    /// Draws the tween at <paramref name="position"/> seconds past its delay, running update, loop and
    /// completion callbacks when asked. Sets <see cref="Completed"/> once the last loop ends.
    /// </summary>
    internal void Goto(double position, bool callbacks)
    {
        EnsureStarted();
        bool reachedEnd;
        int loop;
        double local;
        if (Duration <= 0)
        {
            // A zero-length tween (endless or not) is done at once.
            reachedEnd = true;
            loop = 0;
            local = 0;
        }
        else if (!Endless && position + TweenSystem.Epsilon >= FullDuration)
        {
            reachedEnd = true;
            loop = Math.Max(1, Loops) - 1;
            local = Duration;
        }
        else
        {
            reachedEnd = false;
            loop = (int)Math.Floor((position + TweenSystem.Epsilon) / Duration);
            local = Math.Clamp(position - loop * Duration, 0, Duration);
        }

        // Close every pass that ended since the last draw (a short loop can end several in one
        // frame); a restart loop then rewinds to its beginning.
        for (var ended = Math.Max(0, _loop); ended < loop; ended++)
        {
            Render(PassEnd(ended), false);
            if (callbacks) System.Invoke(OnStepComplete);
            if (!Alive) return;
            if (LoopType == LoopType.Restart) Render(0, true);
        }
        _loop = loop;

        Render(IsBackwards(loop) ? Duration - local : local, false);
        if (callbacks) System.Invoke(OnUpdate);
        // A callback may have killed this tween (or its sequence): then nothing more runs.
        if (!Alive) return;

        if (!reachedEnd)
        {
            // Drawn short of the end (a parent sequence going back): completion may fire again.
            Completed = false;
            return;
        }
        if (Completed) return;
        Completed = true;
        if (!callbacks) return;
        System.Invoke(OnStepComplete);
        if (!Alive) return;
        System.Invoke(OnComplete);
    }

    /// <summary>Shows the end state of the last pass without running callbacks (kill with complete).</summary>
    internal void GotoEnd()
    {
        EnsureStarted();
        var lastLoop = Endless ? Math.Max(0, _loop) : Math.Max(1, Loops) - 1;
        _loop = lastLoop;
        Silent = true;
        try { Render(PassEnd(lastLoop), false); }
        finally { Silent = false; }
    }

    private void EnsureStarted()
    {
        if (Started) return;
        Started = true;
        Startup();
    }

    private double PassEnd(int loop) => Duration <= 0 || IsBackwards(loop) ? 0 : Duration;

    private bool IsBackwards(int loop) => LoopType == LoopType.Yoyo && (loop & 1) == 1;

    /// <summary>Back to a blank state for the pool; old handles stop matching.</summary>
    internal void Recycle()
    {
        Alive = false;
        Id = null;
        Target = null;
        Delay = 0;
        Duration = 0;
        Loops = 1;
        LoopType = LoopType.Restart;
        Overshoot = EaseFunctions.DefaultOvershoot;
        Relative = false;
        TimeScaleIndependent = false;
        Paused = false;
        Started = false;
        Completed = false;
        Parent = null;
        OnUpdate = OnComplete = OnKill = OnStepComplete = null;
        Waiter = null;
        Elapsed = 0;
        _loop = -1;
        ResetState();
    }

    /// <summary>Rewinds a sequence child so its next pass draws from the start again.</summary>
    internal void ResetLoopIndex() => _loop = -1;
}
