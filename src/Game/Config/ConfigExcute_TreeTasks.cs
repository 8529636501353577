/*
 * Scans the loaded task rows by id; an unknown id gives null or false, an unloaded table throws.
 */
namespace Coingrove.Game.Config;

/// <summary>Queries on the tree-task table.</summary>
public sealed class ConfigExcute_TreeTasks : BaseConfigEx<TreeTasksConfig>
{
    public TreeTasksConfigData? GetDataById(int id) => Array.Find(Table.dataArray, row => row.id == id);

    public bool IsHasTasks(int id) => Array.Exists(Table.dataArray, row => row.id == id);
}
