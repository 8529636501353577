using Coingrove.Game.App;
using Coingrove.Game.Config;

namespace Coingrove.Game.Game;

/// <summary>The tasks of the current tree level.</summary>
public interface ITreeTask : IManger, IMangerCore, IDisposable
{
    /// <summary>No open task is left.</summary>
    bool CheckTreeUpgrade { get; }

    int CompleteTaskCount { get; }

    void AddTaskValueBranchLevel(int branchId, double factor);

    /// <summary>Progress of one kind: money collected, tap-earning levels, one tree growth.</summary>
    void AddTaskValue(ETaskType type, double factor);

    void UpGradeAfterTasks(int level);

    /// <summary>The open tasks of the level, in order.</summary>
    TreeTasksConfigData[] GetUncompleteTask();

    /// <summary>The tasks shown (at most three), grouped by kind.</summary>
    TreeTasksConfigData[] GetShowingTasks();
}
