namespace Coingrove.Engine.UI;

/// <summary>How a selectable shows that it is pressed or disabled.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic with the colour of the state.</summary>
    ColorTint,

    /// <summary>Swaps the target image's sprite for the pressed or disabled one.</summary>
    SpriteSwap,
}
