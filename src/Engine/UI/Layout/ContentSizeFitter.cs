namespace Coingrove.Engine.UI.Layout;

/// <summary>Sizes its element to the preferred size of its layout group or graphic (a scroll list's content grows with its rows).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set => UIChange.Set(this, ref field, value); }

    public FitMode VerticalFit { get; set => UIChange.Set(this, ref field, value); }
}
