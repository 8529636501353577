namespace Coingrove.Engine.Backend;

/// <summary>
/// What a host needs from the platform underneath: a window (or none), input, drawing and
/// screenshots. The raylib backend opens a real window; the headless backend keeps every state
/// and draws nothing.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    string Name { get; }

    /// <summary>True for a backend that shows nothing (headless).</summary>
    bool IsHeadless { get; }

    /// <summary>Opens the window (if any) sized like <see cref="World.Screen"/>.</summary>
    void Open(World world, string title);

    /// <summary>The user asked to close the window.</summary>
    bool CloseRequested { get; }

    /// <summary>Turns the platform's input since the last frame into events on the world's input queue, and follows window resizes.</summary>
    void PollInput(World world);

    /// <summary>Draws the frame the world describes.</summary>
    void Draw(World world);

    /// <summary>What the last <see cref="Draw"/> cost; all zero for a backend that builds nothing.</summary>
    DrawStats LastDrawStats { get; }

    /// <summary>Writes the last drawn frame as a PNG; false when there is nothing to capture.</summary>
    bool SaveScreenshot(string path);
}
