using Coingrove.Engine;
using Coingrove.Engine.Backend;

namespace Coingrove.Hosting;

/// <summary>No window and no graphics: input comes only from injection, nothing is drawn.</summary>
public sealed class HeadlessBackend : IPlatformBackend
{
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
    }

    public bool SaveScreenshot(string path) => false;

    public void Dispose()
    {
    }
}
