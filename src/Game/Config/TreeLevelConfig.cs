namespace Coingrove.Game.Config;

/// <summary>The tree-level table: one row per tree level and branch id.</summary>
public sealed class TreeLevelConfig : ConfigTable<TreeLevelConfigData>
{
    protected override void ValidateRow(TreeLevelConfigData row) => row.taskids ??= [];
}
