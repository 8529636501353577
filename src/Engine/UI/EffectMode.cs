namespace Coingrove.Engine.UI;

/// <summary>The look a <see cref="UIEffect"/> gives its graphics.</summary>
public enum EffectMode
{
    None,
    Grayscale,
}
