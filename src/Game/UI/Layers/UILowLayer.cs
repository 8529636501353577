namespace Coingrove.Game.UI.Layers;

/// <summary>The low layer: under every panel; tree-branch widgets are parented to it and world positions converted in its rectangle.</summary>
public sealed class UILowLayer : XExtraBehavior
{
}
