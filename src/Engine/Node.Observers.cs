namespace Coingrove.Engine;

/// <summary>
/// Caches over a subtree (a canvas's layout and drawing order) hear of changes below them here, so
/// they can skip their work while nothing changed. A change walks up the parent chain once; the
/// nodes below are never visited.
/// </summary>
public sealed partial class Node
{
    private ISubtreeObserver? _subtreeObserver;

    /// <summary>The cache kept over this node's subtree, if any (one per node).</summary>
    internal ISubtreeObserver? SubtreeObserver
    {
        get => _subtreeObserver;
        set => _subtreeObserver = value;
    }

    /// <summary>Tells the caches on this node and above it that something in their subtree changed.</summary>
    internal void NotifySubtreeChanged(SubtreeChange change)
    {
        for (var n = this; n != null; n = n._parent) n._subtreeObserver?.SubtreeChanged(change);
    }
}
