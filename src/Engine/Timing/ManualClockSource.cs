namespace Coingrove.Engine.Timing;

/// <summary>
/// A clock that tests set by hand. <see cref="StepSeconds"/> is added on every frame unless the
/// test moves the clock itself with <see cref="Set"/> or <see cref="AdvanceBy"/>.
/// </summary>
public sealed class ManualClockSource : IClockSource
{
    private double _current;
    private double _pending;

    /// <summary>Time added per frame when nothing else moved the clock; 1/60 s by default.</summary>
    public double StepSeconds { get; set; } = 1.0 / 60.0;

    public double CurrentSeconds => _current;

    /// <summary>Makes the next frame land at exactly this time (never earlier than now).</summary>
    public void Set(double seconds) => _pending = Math.Max(0, seconds - _current);

    /// <summary>Makes the next frame advance by this many seconds.</summary>
    public void AdvanceBy(double seconds) => _pending += Math.Max(0, seconds);

    public void Advance()
    {
        _current += _pending > 0 ? _pending : StepSeconds;
        _pending = 0;
    }
}
