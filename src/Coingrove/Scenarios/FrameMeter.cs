using System.Diagnostics;
using System.Globalization;
using Coingrove.Engine;

namespace Coingrove.Scenarios;

/// <summary>
/// Measures frames while a scenario runs: each frame's work (input, update, draw and present, as
/// the host times its step, without the wait for the next frame), the wall-clock time from one
/// frame to the next, and the bytes the main thread allocated. Started and reported by the
/// "frames" step.
/// </summary>
public sealed class FrameMeter : Behaviour
{
    public const string NodeName = "[FrameMeter]";

    private readonly Stopwatch _clock = new();
    private long _lastTicks;
    private long _lastBytes;

    /// <summary>The host's time for its last step; read each frame, so it reports the frame before.</summary>
    public Func<double>? LastStepMs { get; set; }

    public int Frames { get; private set; }

    public double WorstWorkMs { get; private set; }

    public double TotalWorkMs { get; private set; }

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
        if (Frames > 1 && LastStepMs?.Invoke() is { } work)
        {
            WorstWorkMs = Math.Max(WorstWorkMs, work);
            TotalWorkMs += work;
        }
        TotalMs += ms;
        WorstMs = Math.Max(WorstMs, ms);
        AllocatedBytes += allocated;
        if (allocated > 0) AllocatingFrames++;
    }

    public string Report(string label) => string.Format(CultureInfo.InvariantCulture,
        "Frames {0}: {1} frames, worst work {2:0.0} ms, mean work {3:0.00} ms, worst interval {4:0.0} ms, mean interval {5:0.00} ms, {6} bytes allocated in {7} frames",
        label, Frames, WorstWorkMs, Frames <= 1 ? 0 : TotalWorkMs / (Frames - 1), WorstMs, Frames == 0 ? 0 : TotalMs / Frames, AllocatedBytes, AllocatingFrames);
}
