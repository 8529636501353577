namespace Coingrove.Engine.UI.Building;

/// <summary>The skin's pill button colours.</summary>
public enum ButtonColour
{
    Green,
    Orange,
    Blue,
    Red,
    Purple,
    Grey,
}
