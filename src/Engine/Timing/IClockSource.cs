namespace Coingrove.Engine.Timing;

/// <summary>
/// Where a host's time comes from. The engine reads it exactly once per frame, so everything in
/// one frame sees the same instant.
/// </summary>
public interface IClockSource
{
    /// <summary>Seconds since the source started; never decreases.</summary>
    double CurrentSeconds { get; }

    /// <summary>Called once per frame before <see cref="CurrentSeconds"/> is read.</summary>
    void Advance();
}
