using System.Numerics;

namespace Coingrove.Engine.UI.Events;

/// <summary>
/// The finger's state as pointer handlers see it. Positions are window pixels with the origin at
/// the bottom left. <see cref="PointerPress"/> is the node that took the press (null once a drag
/// of another handler took over), <see cref="PointerDrag"/> the node receiving drags,
/// <see cref="PointerEnter"/> the node under the finger.
/// </summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous pointer event, in window pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The node the raycast hit for this event (UI first, then the world), or null.</summary>
    public Node? CurrentTarget { get; internal set; }

    /// <summary>True when <see cref="CurrentTarget"/> is a UI element rather than a world object.</summary>
    public bool IsOverUI { get; internal set; }

    public Node? PointerPress { get; internal set; }

    public Node? PointerDrag { get; internal set; }

    public Node? PointerEnter { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Still a candidate for a click: cleared when another handler's drag takes over.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Wheel notches for scroll events; positive is away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Game time of the press.</summary>
    public float PressTime { get; internal set; }

    /// <summary>Handlers may mark the event as used.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
