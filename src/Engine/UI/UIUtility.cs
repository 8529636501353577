using System.Numerics;

namespace Coingrove.Engine.UI;

/// <summary>Conversions between window pixels, canvas space and a UI element's own space.</summary>
public static class UIUtility
{
    /// <summary>From a UI element's node space to its canvas's space (reference pixels, origin bottom left).</summary>
    public static Matrix3x2 LocalToCanvas(Node node)
    {
        var canvas = Canvas.Of(node);
        return canvas == null ? node.LocalToWorldMatrix : node.LocalToWorldMatrix * canvas.WorldToCanvas;
    }

    /// <summary>A window point in the element's node space; false when the element is on no canvas in a world.</summary>
    public static bool WindowToLocal(RectTransform rect, Vector2 window, out Vector2 local)
    {
        local = default;
        var world = rect.Node.World;
        if (world == null || Canvas.Of(rect.Node) == null) return false;
        var canvasPoint = world.Screen.WindowToCanvas(window);
        if (!Matrix3x2.Invert(LocalToCanvas(rect.Node), out var inv)) return false;
        local = Vector2.Transform(canvasPoint, inv);
        return true;
    }

    /// <summary>The element's corners in window pixels: bottom left, top left, top right, bottom right.</summary>
    public static Vector2[] GetWindowCorners(RectTransform rect)
    {
        var world = rect.Node.World ?? throw new InvalidOperationException($"'{rect.Node.Name}' is not in a world.");
        var m = LocalToCanvas(rect.Node);
        var r = rect.Rect;
        Vector2[] corners = [r.Min, new(r.X, r.YMax), r.Max, new(r.XMax, r.Y)];
        for (var i = 0; i < 4; i++) corners[i] = world.Screen.CanvasToWindow(Vector2.Transform(corners[i], m));
        return corners;
    }

    /// <summary>The element's centre in window pixels (where a scripted tap lands).</summary>
    public static Vector2 GetWindowCenter(RectTransform rect)
    {
        var c = GetWindowCorners(rect);
        return (c[0] + c[2]) / 2;
    }
}
