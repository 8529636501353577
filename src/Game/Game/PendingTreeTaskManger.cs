/*
 * Implements the task service without any state: progress calls are dropped, the lists are empty
 * and the count stays 0.
 */
using Coingrove.Game.Config;

namespace Coingrove.Game.Game;

/// <summary>Stand-in tree-task manager until the tasks land: no tasks.</summary>
public sealed class PendingTreeTaskManger : ITreeTask
{
    /// <summary>
    /// Stays false even though the lists are empty, so a caller that waits for this before
    /// upgrading keeps waiting.
    /// </summary>
    public bool CheckTreeUpgrade => false;

    public int CompleteTaskCount => 0;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void PreInit(object? obj)
    {
    }

    public void EnterGame(object? obj)
    {
    }

    public void ExitGame(object? obj)
    {
    }

    public void AddTaskValueBranchLevel(int branchId, double factor)
    {
    }

    public void UpGradeAfterTasks(int level)
    {
    }

    public void AddTaskValue(ETaskType type, double factor)
    {
    }

    public TreeTasksConfigData[] GetUncompleteTask() => [];

    public TreeTasksConfigData[] GetShowingTasks() => [];

    public void Dispose()
    {
    }
}
