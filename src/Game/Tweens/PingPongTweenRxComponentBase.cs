namespace Coingrove.Game.Tweens;

/// <summary>A stream tween that can swing back and forth between its from and to values until stopped.</summary>
public abstract class PingPongTweenRxComponentBase<TTarget, TValue> : TweenRxComponentBase<TTarget, TValue> where TTarget : class
{
    public bool _PingPong;

    /// <summary>Seconds before each forward leg after the first.</summary>
    public float _PingPongDelay;

    /// <summary>Seconds before each backward leg.</summary>
    public float _PongDelay;

    /// <summary>A forward leg ended.</summary>
    public Action? OnPing { get; set; }

    /// <summary>A backward leg ended.</summary>
    public Action? OnPong { get; set; }

    /// <summary>A round trip (forward and back) ended.</summary>
    public Action? OnPingPong { get; set; }

    protected TimeSpan PingPongDelaySpan { get; private set; }

    protected TimeSpan PongDelaySpan { get; private set; }

    /// <summary>Takes the two delays as time spans (done when the tween is prepared).</summary>
    protected void ReadDelays()
    {
        PingPongDelaySpan = TimeSpan.FromSeconds(_PingPongDelay);
        PongDelaySpan = TimeSpan.FromSeconds(_PongDelay);
    }
}
