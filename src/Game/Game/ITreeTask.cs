using Coingrove.Game.App;

namespace Coingrove.Game.Game;

/// <summary>The tasks of the current tree level.</summary>
public interface ITreeTask : IManger, IMangerCore, IDisposable
{
    /// <summary>No open task is left.</summary>
    bool CheckTreeUpgrade { get; }

    int CompleteTaskCount { get; }

    void AddTaskValueBranchLevel(int branchId, double factor);

    void UpGradeAfterTasks(int level);
}
