namespace Coingrove.Game.Config;

/// <summary>The Decorate design table.</summary>
public sealed class DecorateConfig : ConfigTable<DecorateConfigData>;
