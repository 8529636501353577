using Coingrove.Engine;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Rendering;

namespace Coingrove.Hosting;

/// <summary>
/// No window and no graphics: input comes only from injection, nothing is drawn. When asked (frame
/// statistics), it still builds each frame's draw list, so headless runs measure that cost too.
/// </summary>
public sealed class HeadlessBackend : IPlatformBackend
{
    private FrameRenderer? _renderer;

    /// <summary>Builds the draw list every frame, as the window does, without drawing it.</summary>
    public bool BuildDrawList { get; set; }

    public DrawStats LastDrawStats { get; private set; }

    public string Name => "headless";

    public bool IsHeadless => true;

    public bool CloseRequested => false;

    public void Open(World world, string title)
    {
    }

    public void PollInput(World world)
    {
    }

    public void Draw(World world)
    {
        if (!BuildDrawList) return;
        _renderer ??= new FrameRenderer();
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var list = _renderer.Build(world);
        var built = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        LastDrawStats = new DrawStats(built, built, list.Batches.Count, list.VertexCount);
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
