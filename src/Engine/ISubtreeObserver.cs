namespace Coingrove.Engine;

/// <summary>A cache over a node's subtree that must be told when the subtree changes.</summary>
internal interface ISubtreeObserver
{
    void SubtreeChanged(SubtreeChange change);
}
