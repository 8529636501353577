using System.Diagnostics.CodeAnalysis;

namespace Coingrove.Game.Config;

/// <summary>Queries on the prize-event task table.</summary>
public sealed class ConfigExcute_IphoneTasks : BaseConfigEx<IphoneTaskConfig>
{
    /// <summary>The task of this type and level; false once a type has no further level.</summary>
    public bool TryGetConfigData(int type, int level, [NotNullWhen(true)] out IphoneTaskConfigData? row)
    {
        row = Array.Find(Table.dataArray, r => r.tasktype == type && r.tasklevel == level);
        return row != null;
    }
}
