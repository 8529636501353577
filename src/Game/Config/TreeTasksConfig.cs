namespace Coingrove.Game.Config;

/// <summary>The TreeTasks design table.</summary>
public sealed class TreeTasksConfig : ConfigTable<TreeTasksConfigData>;
