namespace Coingrove.Game.Config;

/// <summary>The IphoneTask design table.</summary>
public sealed class IphoneTaskConfig : ConfigTable<IphoneTaskConfigData>;
