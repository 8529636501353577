/*
 * Turns a null icon or taskdec into an empty string as each row is validated.
 */
namespace Coingrove.Game.Config;

/// <summary>The tree-task table.</summary>
public sealed class TreeTasksConfig : ConfigTable<TreeTasksConfigData>
{
    protected override void ValidateRow(TreeTasksConfigData row)
    {
        row.icon ??= string.Empty;
        row.taskdec ??= string.Empty;
    }
}
