using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.Extra.Utils;

/// <summary>
/// How the game adapts to screens taller or wider than 16:9: how far the top bar moves down and
/// how much the world view scales. A desktop window can change shape, so <see cref="Of(Screen)"/>
/// recomputes whenever the window was resized. It measures the game view, the part of the window
/// cameras and canvases draw into: the engine letterboxes that view to the reference shape, so on
/// the desktop nothing needs moving; <see cref="Of(float, float)"/> gives the adaptation of any shape.
/// </summary>
public static class AdapScreenUtil
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    private static ScreenShape s_last = Of(1080, 1920);
    private static (float Width, float Height) s_lastSize = (1080, 1920);

    /// <summary>The top bar's offset for the last screen seen.</summary>
    public static Vector2 TopMove => s_last.TopMove;

    public static float Scale => s_last.Scale;

    public static ScreenType ScreenType => s_last.Type;

    /// <summary>The adaptation of the game view now (cached until the window's size changes).</summary>
    public static ScreenShape Of(Screen screen)
    {
        var size = (screen.ViewSize.X, screen.ViewSize.Y);
        if (size != s_lastSize)
        {
            s_last = Of(size.Item1, size.Item2);
            s_lastSize = size;
        }
        return s_last;
    }

    /// <summary>The adaptation of a screen of this many pixels.</summary>
    public static ScreenShape Of(float width, float height)
    {
        var r = height / width;
        var reference = ReferenceHeight / ReferenceWidth;
        var topMove = r >= 2.0f ? new Vector2(0, -60) : Vector2.Zero;
        // A view scaled from the reference is the reference shape, whatever the rounding says.
        var scale = MathF.Abs(r - reference) < 1e-4f ? 1f
            : r < reference ? width * ReferenceHeight / (ReferenceWidth * height)
            : r / reference;
        var x = r - 1.7777778f;
        var type = x > 0.01f ? ScreenType.EMoreHeight : x < -0.01f ? ScreenType.EMoreWidth : ScreenType.ERefrence;
        return new ScreenShape(topMove, scale, type);
    }
}
