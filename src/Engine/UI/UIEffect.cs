namespace Coingrove.Engine.UI;

/// <summary>
/// A shader effect on the graphics of its own node (and, with <see cref="AffectChildren"/>, of
/// the nodes below): greyscale for disabled buttons.
/// </summary>
public sealed class UIEffect : Component
{
    public EffectMode EffectMode { get; set => UIChange.Set(this, ref field, value, SubtreeChange.Structure); }

    public bool AffectChildren { get; set => UIChange.Set(this, ref field, value, SubtreeChange.Structure); }
}
