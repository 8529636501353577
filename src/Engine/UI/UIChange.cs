namespace Coingrove.Engine.UI;

/// <summary>
/// Setters of what shapes a canvas: a real change tells the canvas above to lay out (or gather
/// its graphics) again, so a canvas where nothing changed skips that work.
/// </summary>
internal static class UIChange
{
    public static void Set<T>(Component owner, ref T field, T value, SubtreeChange change = SubtreeChange.Layout)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        // Settings are often made before the component is on a node.
        if (owner.Node is { } node) node.NotifySubtreeChanged(change);
    }
}
