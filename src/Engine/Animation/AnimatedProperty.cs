namespace Coingrove.Engine.Animation;

/// <summary>What a clip track moves. Positions and rotation are added to the rest pose; scales multiply it.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,

    /// <summary>Z rotation in degrees.</summary>
    Rotation,
    ScaleX,
    ScaleY,

    /// <summary>Both x and y scale.</summary>
    Scale,
}
