namespace Coingrove.Engine.Backend;

/// <summary>
/// What a backend with a real desktop window offers beyond drawing: where the window is, the
/// screens it can be on, its icon, and a fullscreen mode in which the game view is letterboxed
/// on the whole screen. Positions are desktop pixels of the window's drawing area, top left.
/// </summary>
public interface IDesktopWindow
{
    /// <summary>The window's drawing area on the desktop while windowed (kept as it was while fullscreen).</summary>
    PixelRect WindowedPlacement { get; }

    /// <summary>The screens attached now, in desktop pixels.</summary>
    IReadOnlyList<PixelRect> Monitors { get; }

    bool IsFullscreen { get; }

    /// <summary>Moves and sizes the window (windowed).</summary>
    void Place(PixelRect placement);

    /// <summary>Fills the screen the window is on, or goes back to the window as it was.</summary>
    void ToggleFullscreen();

    /// <summary>Sets the window's icon from PNG bytes.</summary>
    void SetIcon(byte[] png);
}
