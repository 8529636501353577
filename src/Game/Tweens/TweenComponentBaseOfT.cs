namespace Coingrove.Game.Tweens;

/// <summary>A tween of one value of a target: from, to, or taken from where the target is.</summary>
public abstract class TweenComponentBase<TTarget, TValue> : TweenComponentBase where TTarget : class
{
    /// <summary>The animated object; the component's own default when not set.</summary>
    public TTarget? _Target;

    public TValue _FromValue = default!;

    public TValue _ToValue = default!;

    /// <summary>Start from the target's current value (no ping-pong then).</summary>
    public bool _AutoOriginValue;

    /// <summary>End on the target's current value.</summary>
    public bool _AutoTargetValue;

    /// <summary>The target used when <see cref="_Target"/> is not set.</summary>
    public abstract TTarget? GetDefaultTarget();
}
