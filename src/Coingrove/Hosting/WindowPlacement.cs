using Coingrove.Engine.Backend;

namespace Coingrove.Hosting;

/// <summary>
/// Where a remembered window may open again. The position is used only when the window's top-left
/// corner, with enough of its top edge to grab it, lies on a screen attached now (a screen that
/// was unplugged would leave the window out of reach); the size is then shrunk, keeping its
/// shape, to fit that screen.
/// </summary>
public static class WindowPlacement
{
    /// <summary>How much of the window's top left must be on a screen: enough to grab and move it.</summary>
    public const int GrabWidth = 96;

    public const int GrabHeight = 48;

    /// <returns>The placement to restore, or null to let the desktop place the window.</returns>
    public static PixelRect? Restore(int? x, int? y, int width, int height, IReadOnlyList<PixelRect> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (x is not { } left || y is not { } top) return null;
        var grabRight = left + Math.Min(width, GrabWidth) - 1;
        var grabBottom = top + Math.Min(height, GrabHeight) - 1;
        foreach (var m in monitors)
        {
            if (!m.Contains(left, top) || !m.Contains(grabRight, grabBottom)) continue;
            var scale = Math.Min(1.0, Math.Min(m.Width / (double)width, m.Height / (double)height));
            return new PixelRect(left, top, Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)));
        }
        return null;
    }
}
