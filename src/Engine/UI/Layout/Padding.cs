namespace Coingrove.Engine.UI.Layout;

/// <summary>Inner margins of a layout group, in reference pixels.</summary>
public readonly record struct Padding(float Left = 0, float Right = 0, float Top = 0, float Bottom = 0)
{
    public float Horizontal => Left + Right;

    public float Vertical => Top + Bottom;

    public static Padding All(float v) => new(v, v, v, v);
}
