using Coingrove.Engine;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Tweens;

/// <summary>
/// A tween that a page template configures and a page plays: duration, delay, whether it starts
/// by itself, and what to tell when it finishes or is stopped (a callback for code, an event for
/// templates, in that order).
/// </summary>
public abstract class TweenComponentBase : Behaviour
{
    public float _Duration = 0.3f;

    public float _DelayBefore;

    /// <summary>A note for people reading the template; not used by the game.</summary>
    public string _Description = "";

    public bool _PlayOnAwake;

    public readonly UIEvent _OnTweenFinish = new();

    public readonly UIEvent _OnTweenStop = new();

    public virtual float Duration => _Duration;

    public virtual float DelayBefore => _DelayBefore;

    public virtual bool Playing { get; protected set; }

    public virtual Action? OnFinish { get; set; }

    public virtual Action? OnStop { get; set; }

    /// <summary>Prepares the tween once (reads its start and end); playing prepares it when needed.</summary>
    public abstract void Ready();

    public abstract void BeginPlay();

    public virtual void Stop()
    {
        OnStop?.Invoke();
        _OnTweenStop.Invoke();
    }

    public virtual void Finish()
    {
        OnFinish?.Invoke();
        _OnTweenFinish.Invoke();
    }

    public virtual void Dispose()
    {
        if (Playing) Stop();
    }

    // Templates set their fields after adding the component, so a tween that plays by itself
    // starts with its first frame rather than the moment it is added.
    protected override void Start()
    {
        if (_PlayOnAwake) BeginPlay();
    }
}
