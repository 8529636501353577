namespace Coingrove.Game.Config;

/// <summary>The TreeProp design table.</summary>
public sealed class TreePropConfig : ConfigTable<TreePropConfigData>;
