namespace Coingrove.Engine.UI.Layout;

/// <summary>Overrides the size a layout group gives this element; negative values mean "not set".</summary>
public sealed class LayoutElement : Component
{
    public float PreferredWidth { get; set => UIChange.Set(this, ref field, value); } = -1;

    public float PreferredHeight { get; set => UIChange.Set(this, ref field, value); } = -1;

    /// <summary>Layout groups leave this element where it is.</summary>
    public bool IgnoreLayout { get; set => UIChange.Set(this, ref field, value); }
}
