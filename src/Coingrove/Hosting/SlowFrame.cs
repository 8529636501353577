using System.Globalization;

namespace Coingrove.Hosting;

/// <summary>
/// One frame taken apart: its whole time, the game's update (saves included), the draw (with its
/// draw calls and vertices), what the frame allocated, and the collections and collector pauses
/// that fell inside it. What is left of
/// the whole time is the loop around the host's step (the scenario runner, the wait for the next frame).
/// </summary>
internal readonly record struct SlowFrame(
    double Total, double At, double Update, double Draw, long Bytes, int Gen0, int Gen1, int Gen2, double PauseMilliseconds,
    int DrawCalls = 0, int Vertices = 0)
{
    /// <summary>Notes the collector's counters before the frame's step.</summary>
    public static SlowFrame Begin() => new(0, 0, 0, 0, 0,
        GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), GC.GetTotalPauseDuration().TotalMilliseconds);

    /// <summary>The frame's own figures once its step is done: the counters become what changed during it.</summary>
    public SlowFrame End(double update, double draw, long bytes, int drawCalls = 0, int vertices = 0) => this with
    {
        Update = update,
        Draw = draw,
        DrawCalls = drawCalls,
        Vertices = vertices,
        Bytes = bytes,
        Gen0 = GC.CollectionCount(0) - Gen0,
        Gen1 = GC.CollectionCount(1) - Gen1,
        Gen2 = GC.CollectionCount(2) - Gen2,
        PauseMilliseconds = GC.GetTotalPauseDuration().TotalMilliseconds - PauseMilliseconds,
    };

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Total:0.0} ms at {At:0.0} s (update {Update:0.0}, draw {Draw:0.0} in {DrawCalls} calls of {Vertices / 1000.0:0.0}k vertices, other {Math.Max(0, Total - Update - Draw):0.0}; " +
        $"{Bytes / 1024.0:0.0} KB, GC {Gen0}/{Gen1}/{Gen2} pausing {PauseMilliseconds:0.0} ms)");
}
