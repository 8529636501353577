using System.Diagnostics;
using System.Globalization;
using Coingrove.Engine;

namespace Coingrove.Scenarios;

/// <summary>
/// Measures frames while a scenario runs: the wall-clock time from one frame to the next (update,
/// draw and present, as the player waits for them) and the bytes the main thread allocated in
/// each. Started and reported by the "frames" step.
/// </summary>
public sealed class FrameMeter : Behaviour
{
    public const string NodeName = "[FrameMeter]";

    private readonly Stopwatch _clock = new();
    private long _lastTicks;
    private long _lastBytes;

    public int Frames { get; private set; }

    public double WorstMs { get; private set; }

    public double TotalMs { get; private set; }

    public long AllocatedBytes { get; private set; }

    /// <summary>Frames in which the main thread allocated anything.</summary>
    public int AllocatingFrames { get; private set; }

    protected override void Awake()
    {
        _clock.Start();
        _lastTicks = _clock.ElapsedTicks;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    protected override void Update()
    {
        var ticks = _clock.ElapsedTicks;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var ms = (ticks - _lastTicks) * 1000.0 / Stopwatch.Frequency;
        var allocated = bytes - _lastBytes;
        _lastTicks = ticks;
        // Measured after the line above, so the meter's own bookkeeping is not counted.
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        Frames++;
        TotalMs += ms;
        WorstMs = Math.Max(WorstMs, ms);
        AllocatedBytes += allocated;
        if (allocated > 0) AllocatingFrames++;
    }

    public string Report(string label) => string.Format(CultureInfo.InvariantCulture,
        "Frames {0}: {1} frames, worst {2:0.0} ms, mean {3:0.00} ms, {4} bytes allocated in {5} frames",
        label, Frames, WorstMs, Frames == 0 ? 0 : TotalMs / Frames, AllocatedBytes, AllocatingFrames);
}
