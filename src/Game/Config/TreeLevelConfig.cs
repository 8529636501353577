namespace Coingrove.Game.Config;

/// <summary>The TreeLevel design table.</summary>
public sealed class TreeLevelConfig : ConfigTable<TreeLevelConfigData>;
