using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.Extra.Utils;

/// <summary>
/// How the game adapts to screens taller or wider than 16:9: how far the top bar moves down and
/// how much the world view scales. Phones compute it once; a desktop window can change shape, so
/// <see cref="Of(Screen)"/> recomputes whenever the window was resized.
/// </summary>
public static class AdapScreenUtil
{
    public const float ReferenceWidth = 1080;
    public const float ReferenceHeight = 1920;

    private static ScreenShape s_last = Of(1080, 1920);
    private static (int Width, int Height) s_lastSize = (1080, 1920);

    /// <summary>The top bar's offset for the last screen seen.</summary>
    public static Vector2 TopMove => s_last.TopMove;

    public static float Scale => s_last.Scale;

    public static ScreenType ScreenType => s_last.Type;

    /// <summary>The shape of the window now (cached until the window's size changes).</summary>
    public static ScreenShape Of(Screen screen)
    {
        var size = (screen.WindowWidth, screen.WindowHeight);
        if (size != s_lastSize)
        {
            s_last = Of(size.WindowWidth, size.WindowHeight);
            s_lastSize = size;
        }
        return s_last;
    }

    /// <summary>The adaptation of a screen of this many pixels.</summary>
    public static ScreenShape Of(int width, int height)
    {
        var r = height / (float)width;
        var reference = ReferenceHeight / ReferenceWidth;
        var topMove = r >= 2.0f ? new Vector2(0, -60) : Vector2.Zero;
        var scale = r < reference ? width * ReferenceHeight / (ReferenceWidth * height)
            : r > reference ? r / reference
            : 1f;
        var x = r - 1.7777778f;
        var type = x > 0.01f ? ScreenType.EMoreHeight : x < -0.01f ? ScreenType.EMoreWidth : ScreenType.ERefrence;
        return new ScreenShape(topMove, scale, type);
    }
}
