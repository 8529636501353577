namespace Coingrove.Game.UI.Layers;

/// <summary>The middle layer: between the tree's widgets and the pages on top.</summary>
public sealed class UIMiddleLayer : XExtraBehavior
{
}
