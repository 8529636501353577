namespace Coingrove.Engine.UI.Building;

/// <summary>
/// Where a widget sits in its parent. The nine points pin the widget's matching corner, edge
/// centre or centre (the pivot follows); the stretches span the parent along one or both axes,
/// pinned to the named edge or centre line.
/// </summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,

    /// <summary>Fills the parent.</summary>
    Stretch,

    /// <summary>Full width, pinned to the top edge.</summary>
    StretchTop,

    /// <summary>Full width, on the horizontal centre line.</summary>
    StretchMiddle,

    /// <summary>Full width, pinned to the bottom edge.</summary>
    StretchBottom,

    /// <summary>Full height, pinned to the left edge.</summary>
    StretchLeft,

    /// <summary>Full height, on the vertical centre line.</summary>
    StretchCenter,

    /// <summary>Full height, pinned to the right edge.</summary>
    StretchRight,
}
