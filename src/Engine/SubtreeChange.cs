namespace Coingrove.Engine;

/// <summary>What changed below a node.</summary>
[Flags]
internal enum SubtreeChange
{
    /// <summary>A rectangle, a layout setting or a preferred size: the layout must run again.</summary>
    Layout = 1,

    /// <summary>Nodes or components came, went, moved, or were switched on or off: everything must be gathered again.</summary>
    Structure = Layout | 2,
}
