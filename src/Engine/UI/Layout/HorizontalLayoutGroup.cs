namespace Coingrove.Engine.UI.Layout;

/// <summary>Lines children up left to right.</summary>
public sealed class HorizontalLayoutGroup : StackLayoutGroup
{
    protected override bool Vertical => false;
}
