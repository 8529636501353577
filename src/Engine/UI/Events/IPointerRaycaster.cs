using System.Numerics;

namespace Coingrove.Engine.UI.Events;

/// <summary>
/// Finds what the pointer is over in the world (2D colliders under a camera). The UI is asked
/// first; world raycasters only see points no UI raycast target covers. Higher
/// <see cref="Priority"/> is asked first.
/// </summary>
public interface IPointerRaycaster
{
    int Priority { get; }

    /// <summary>The node under <paramref name="windowPosition"/> (window pixels, origin bottom left), or null.</summary>
    Node? Raycast(Vector2 windowPosition);
}
