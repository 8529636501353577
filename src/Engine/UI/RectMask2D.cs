namespace Coingrove.Engine.UI;

/// <summary>Clips everything below it to its rectangle (drawing and hits); scroll view viewports use it.</summary>
public sealed class RectMask2D : Component
{
}
