using System.Numerics;

namespace Coingrove.Engine.Inspection;

/// <summary>A component that knows where its node appears on screen (UI rectangles, sprites).</summary>
public interface IScreenBounds
{
    /// <summary>The node's rectangle in window pixels (origin bottom left); false when it is not on screen.</summary>
    bool TryGetScreenRect(out Vector2 min, out Vector2 max);
}
