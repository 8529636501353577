using System.Diagnostics;

namespace Coingrove.Engine.Timing;

/// <summary>Wall-clock time for the window host and the headless host's real-time mode.</summary>
public sealed class RealtimeClockSource : IClockSource
{
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private double _current;

    public double CurrentSeconds => _current;

    public void Advance() => _current = _stopwatch.Elapsed.TotalSeconds;
}
