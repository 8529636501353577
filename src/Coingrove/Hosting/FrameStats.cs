using System.Diagnostics;
using System.Globalization;
using Coingrove.Engine.Backend;

namespace Coingrove.Hosting;

/// <summary>
/// Measures every frame of a run (its whole time, the update part, building the draw list, the
/// whole draw, the draw calls and the bytes allocated) and sums them up in one line at the end. The samples are
/// kept in arrays grown ahead, so measuring allocates nothing a frame would be blamed for.
/// </summary>
public sealed class FrameStats
{
    private float[] _frame = new float[4096];
    private long[] _bytes = new long[4096];
    private int _stepped;
    private double _update, _drawList, _draw, _allocated;
    private long _drawCalls;
    private int _count;
    private long _frameStart;
    private double _elapsed;
    private float _worst, _worstAfterStart;
    private double _worstUpdateAfterStart;
    private double _worstAt;
    private readonly SlowFrames _slow = new("slowest frames", f => f.Total);
    private readonly SlowFrames _slowUpdates = new("slowest updates", f => f.Update);
    private SlowFrame _pending;
    // The process's processor time when play began (every thread: the rasteriser's count), and the frame count then.
    private TimeSpan _processorAtStart;
    private int _framesAtStart = -1;

    /// <summary>Seconds of a run that count as starting up (loading, first uploads) for the worst frame of play.</summary>
    public const double StartSeconds = 5;

    public int Frames => _count;

    /// <summary>Runs one host frame and records it.</summary>
    public void Measure(GameHost host)
    {
        var now = Stopwatch.GetTimestamp();
        if (_frameStart != 0) Record((float)Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        _frameStart = now;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _pending = SlowFrame.Begin();
        var started = Stopwatch.GetTimestamp();
        host.Step();
        var stepped = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        _allocated += bytes;
        if (_stepped == _bytes.Length) Array.Resize(ref _bytes, _bytes.Length * 2);
        _bytes[_stepped++] = bytes;
        var draw = host.Backend.LastDrawStats;
        _drawList += draw.BuildMilliseconds;
        _draw += draw.DrawMilliseconds;
        _update += stepped - draw.DrawMilliseconds;
        // Game work (saves included) is in the update part; drawing is the rasteriser's.
        if (_elapsed > StartSeconds) _worstUpdateAfterStart = Math.Max(_worstUpdateAfterStart, stepped - draw.DrawMilliseconds);
        _drawCalls += draw.DrawCalls;
        _pending = _pending.End(stepped - draw.DrawMilliseconds, draw.DrawMilliseconds, bytes, draw.DrawCalls, draw.Vertices);
    }

    /// <summary>"frames N, mean …, p50 …, p95 …, p99 …, worst … ms (at … s), worst after 5 s … ms; update … (worst after 5 s …) …; draw list …; draw …; draw calls …; allocated … B/frame, median … B; peak memory … MiB, managed heap … MiB".</summary>
    public string Summary()
    {
        var frames = Math.Max(1, _count);
        var sorted = _frame.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        double P(double q) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        var mean = sorted.Length == 0 ? 0 : sorted.Average(f => (double)f);
        var measured = Math.Max(1, _count + 1);
        // Start-up allocates plenty; the median frame is what play costs.
        var bytes = _bytes.AsSpan(0, _stepped).ToArray();
        Array.Sort(bytes);
        var steady = bytes.Length == 0 ? 0 : bytes[bytes.Length / 2];
        return string.Create(CultureInfo.InvariantCulture,
            $"frame stats: frames {_count}, mean {mean:0.000} ms, p50 {P(0.5):0.000} ms, p95 {P(0.95):0.000} ms, p99 {P(0.99):0.000} ms, worst {_worst:0.000} ms (at {_worstAt:0.0} s), worst after {StartSeconds:0} s {_worstAfterStart:0.000} ms; " +
            $"update {_update / measured:0.000} ms (worst after {StartSeconds:0} s {_worstUpdateAfterStart:0.000} ms); draw list {_drawList / measured:0.000} ms; draw {_draw / measured:0.000} ms; draw calls {(double)_drawCalls / measured:0.0}; allocated {_allocated / measured:0} B/frame, median {steady} B; " +
            $"processor {ProcessorPerFrame():0.000} ms/frame after {StartSeconds:0} s; " +
            $"peak memory {PeakMiB():0} MiB, managed heap {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):0} MiB");
    }

    /// <summary>"slowest frames after 5 s: …", what the worst frames of play spent their time on; then the same for the slowest updates.</summary>
    public string SlowestSummary() => _slow.Summary(StartSeconds) + Environment.NewLine + _slowUpdates.Summary(StartSeconds);

    // Processor time of every thread per frame of play: unlike the wall clock, it hardly moves when
    // other work shares the machine, so it compares runs taken at different times.
    private double ProcessorPerFrame()
    {
        if (_framesAtStart < 0 || _count <= _framesAtStart) return 0;
        return (ProcessorTime() - _processorAtStart).TotalMilliseconds / (_count - _framesAtStart);
    }

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    // The process's high-water mark of resident memory.
    private static double PeakMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / (1024.0 * 1024.0);
    }

    private void Record(float milliseconds)
    {
        if (_count == _frame.Length) Array.Resize(ref _frame, _frame.Length * 2);
        _frame[_count++] = milliseconds;
        _elapsed += milliseconds / 1000;
        if (milliseconds > _worst)
        {
            _worst = milliseconds;
            _worstAt = _elapsed;
        }
        if (_elapsed > StartSeconds && _framesAtStart < 0)
        {
            _framesAtStart = _count;
            _processorAtStart = ProcessorTime();
        }
        if (_elapsed > StartSeconds)
        {
            _worstAfterStart = Math.Max(_worstAfterStart, milliseconds);
            var frame = _pending with { Total = milliseconds, At = _elapsed };
            _slow.Offer(frame);
            _slowUpdates.Offer(frame);
        }
    }
}
