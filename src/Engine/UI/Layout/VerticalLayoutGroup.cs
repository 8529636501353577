namespace Coingrove.Engine.UI.Layout;

/// <summary>Stacks children top to bottom.</summary>
public sealed class VerticalLayoutGroup : StackLayoutGroup
{
    protected override bool Vertical => true;
}
