namespace Coingrove.Game.Config;

/// <summary>The prize-event puzzle task table.</summary>
public sealed class IphoneTaskConfig : ConfigTable<IphoneTaskConfigData>
{
    protected override void ValidateRow(IphoneTaskConfigData row) => row.txttitle ??= string.Empty;
}
