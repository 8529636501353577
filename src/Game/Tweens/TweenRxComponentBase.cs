using R3;

namespace Coingrove.Game.Tweens;

/// <summary>A tween component played as a value stream; it is playing while its subscription lives.</summary>
public abstract class TweenRxComponentBase<TTarget, TValue> : TweenComponentBase<TTarget, TValue> where TTarget : class
{
    public EaseType _EaseType = EaseType.Linear;

    private IDisposable? _subscription;
    private int _runId;

    public override bool Playing => _subscription != null;

    /// <summary>Runs <paramref name="stream"/> in place of any running one, applying each value; <paramref name="onEnd"/> runs when it completes.</summary>
    protected void Run(Observable<TValue> stream, Action<TValue> apply, Action onEnd)
    {
        DropStream();
        var id = ++_runId;
        var ended = false;
        var subscription = stream.Subscribe(apply, _ =>
        {
            ended = true;
            // Not playing any more while the end runs (it may start the next leg).
            if (id == _runId) _subscription = null;
            onEnd();
        });
        if (!ended && id == _runId) _subscription = subscription;
    }

    protected void DropStream()
    {
        var running = _subscription;
        _subscription = null;
        _runId++;
        running?.Dispose();
    }

    protected override void OnDestroy() => DropStream();
}
