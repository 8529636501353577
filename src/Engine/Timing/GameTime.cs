namespace Coingrove.Engine.Timing;

/// <summary>
/// The frame's view of time, computed once per frame from the host's clock source: scaled and
/// unscaled delta (clamped to <see cref="MaxDeltaTime"/>), elapsed time, frame count and the
/// fixed physics step.
/// </summary>
public sealed class GameTime
{
    /// <summary>Longest frame the game ever sees; a stall longer than this is cut short.</summary>
    public const float MaxDeltaTime = 0.1f;

    private readonly IClockSource _source;
    private double _lastSourceSeconds;

    public GameTime(IClockSource source)
    {
        _source = source;
        _lastSourceSeconds = source.CurrentSeconds;
    }

    public IClockSource Source => _source;

    /// <summary>Scaled seconds since the last frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Seconds since the last frame, ignoring <see cref="TimeScale"/>.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since start.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Physics step length.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Speed of game time; 1 is normal.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Reads the clock source once and computes this frame's values.</summary>
    public void BeginFrame()
    {
        _source.Advance();
        var now = _source.CurrentSeconds;
        var raw = (float)Math.Max(0, now - _lastSourceSeconds);
        _lastSourceSeconds = now;
        UnscaledDeltaTime = Math.Min(raw, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        Time += DeltaTime;
        FrameCount++;
    }
}
