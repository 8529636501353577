namespace Coingrove.Engine.Tweening;

/// <summary>How a z-rotation tween treats its target angle.</summary>
public enum RotateMode
{
    /// <summary>Turns the short way (at most 180 degrees) to the angle modulo 360.</summary>
    Fast,

    /// <summary>Turns to exactly the given angle, making as many full turns as the difference asks.</summary>
    FastBeyond360,

    /// <summary>Adds the given angle (full turns included) to the current rotation.</summary>
    Add,
}
