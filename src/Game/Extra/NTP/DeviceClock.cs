using System.Diagnostics;
using Coingrove.Engine.Timing;

namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// A host's device clock. The window host's is the machine's: the system date and a stopwatch. The
/// headless host's follows the host's frame clock from a start date, so a fast headless run keeps
/// a consistent clock. Scenarios and tests move it: <see cref="Away"/> (the player away: the date,
/// the count and the world's time all move on), <see cref="Sleep"/> (the machine asleep: the date
/// and the world's time move on but the count stands, as a monotonic clock does on Linux and macOS)
/// and <see cref="SetDateBy"/> (the player sets the device date; the world's time stays).
/// A local time server reads it from its own thread, so the offsets are read and written atomically.
/// </summary>
public sealed class DeviceClock : IDeviceClock
{
    private readonly IClockSource? _frames;
    private readonly DateTime _startUtc;
    private readonly Stopwatch? _stopwatch;
    private long _awayTicks;
    private long _sleepTicks;
    private long _dateTicks;

    private DeviceClock(IClockSource? frames, DateTime startUtc)
    {
        _frames = frames;
        _startUtc = startUtc;
        if (frames == null) _stopwatch = Stopwatch.StartNew();
    }

    /// <summary>The machine's own clocks: the system date and a stopwatch.</summary>
    public static DeviceClock System() => new(null, default);

    /// <summary>A clock that starts at <paramref name="startUtc"/> and runs with the host's frames.</summary>
    public static DeviceClock FollowingFrames(IClockSource frames, DateTime startUtc) =>
        new(frames ?? throw new ArgumentNullException(nameof(frames)), DateTime.SpecifyKind(startUtc, DateTimeKind.Utc));

    public double ElapsedSeconds => Running + Seconds(ref _awayTicks);

    public DateTime UtcNow => TrueUtcNow.AddTicks(Interlocked.Read(ref _dateTicks));

    /// <summary>The world's time, whatever the device date says: what an honest time server answers.</summary>
    public DateTime TrueUtcNow =>
        (_frames == null ? DateTime.UtcNow : _startUtc.AddSeconds(Running))
            .AddTicks(Interlocked.Read(ref _awayTicks) + Interlocked.Read(ref _sleepTicks));

    /// <summary>The player leaves for <paramref name="seconds"/>: every clock moves on, no frame runs.</summary>
    public void Away(double seconds) => Interlocked.Add(ref _awayTicks, Ticks(seconds));

    /// <summary>The machine sleeps for <paramref name="seconds"/>: the date and the world move on, the count does not.</summary>
    public void Sleep(double seconds) => Interlocked.Add(ref _sleepTicks, Ticks(seconds));

    /// <summary>The player moves the device date by <paramref name="seconds"/> (negative: back).</summary>
    public void SetDateBy(double seconds) => Interlocked.Add(ref _dateTicks, (long)(seconds * TimeSpan.TicksPerSecond));

    private double Running => _frames?.CurrentSeconds ?? _stopwatch!.Elapsed.TotalSeconds;

    private static double Seconds(ref long ticks) => Interlocked.Read(ref ticks) / (double)TimeSpan.TicksPerSecond;

    private static long Ticks(double seconds) =>
        seconds >= 0 && double.IsFinite(seconds)
            ? (long)(seconds * TimeSpan.TicksPerSecond)
            : throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "Time only moves forward: give a finite number of seconds, 0 or more.");
}
