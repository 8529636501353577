using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// The window and the game view inside it. The game is designed for a 1080 × 1920 portrait
/// reference; the view is the largest rectangle of that aspect that fits the window, centred, with
/// bars on the remaining sides. Cameras and canvases draw into the view. Pixel coordinates have
/// their origin at the bottom left of the window.
/// </summary>
public sealed class Screen
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    public Screen(int windowWidth = 540, int windowHeight = 960) => Resize(windowWidth, windowHeight);

    public int WindowWidth { get; private set; }

    public int WindowHeight { get; private set; }

    /// <summary>Bottom-left corner of the game view, in window pixels.</summary>
    public Vector2 ViewOrigin { get; private set; }

    /// <summary>Size of the game view, in window pixels.</summary>
    public Vector2 ViewSize { get; private set; }

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale => ViewSize.X / ReferenceWidth;

    /// <summary>Bumped on every resize.</summary>
    public int Version { get; private set; }

    public void Resize(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        var scale = Math.Min(WindowWidth / ReferenceWidth, WindowHeight / ReferenceHeight);
        ViewSize = new Vector2(ReferenceWidth * scale, ReferenceHeight * scale);
        ViewOrigin = new Vector2((WindowWidth - ViewSize.X) / 2f, (WindowHeight - ViewSize.Y) / 2f);
        Version++;
    }

    /// <summary>Window pixels to reference canvas pixels (origin bottom left of the view).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - ViewOrigin) / Scale;

    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + ViewOrigin;

    /// <summary>True if the window point lies inside the game view (not on a letterbox bar).</summary>
    public bool InView(Vector2 window)
    {
        var p = window - ViewOrigin;
        return p.X >= 0 && p.Y >= 0 && p.X <= ViewSize.X && p.Y <= ViewSize.Y;
    }
}
