using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Inspection;

/// <summary>Where a node is on screen and what it says, for injected input and expectations.</summary>
public static class NodeLocator
{
    /// <summary>The node's centre in window pixels: its screen rectangle if it has one, else its position through the first camera that draws its layer.</summary>
    /// <summary>The node's rectangle on screen (window pixels), when one of its components knows it.</summary>
    public static (Vector2 Min, Vector2 Max)? ScreenRect(Node node)
    {
        foreach (var c in node.Components)
            if (c is IScreenBounds b && b.TryGetScreenRect(out var min, out var max)) return (min, max);
        return null;
    }

    public static Vector2? ScreenCenter(World world, Node node)
    {
        foreach (var c in node.Components)
            if (c is IScreenBounds b && b.TryGetScreenRect(out var min, out var max)) return (min + max) / 2f;
        foreach (var cam in world.Cameras.OrderByDescending(c => c.Depth))
            if ((cam.CullingMask & (1 << node.Layer)) != 0) return cam.WorldToScreenPoint(node.Position);
        return null;
    }

    /// <summary>The text shown by the node, or null when no component of it shows text.</summary>
    public static string? TextOf(Node node)
    {
        foreach (var c in node.Components)
            if (c is ITextContent t) return t.Text;
        return null;
    }
}
