/*
 * Carries one task's progress in get-only properties, so several receivers can share the instance
 * without changing it.
 */
namespace Coingrove.Game.App.Events;

/// <summary>A tree task's progress changed.</summary>
public class EventToUITaskValueChange
{
    /// <summary>
    /// Leaves TaskValue at 0 when the sender gives no amount.
    /// </summary>
    public EventToUITaskValueChange(int taskId, bool taskComplete)
    {
        TaskId = taskId;
        TaskComplete = taskComplete;
    }

    public EventToUITaskValueChange(int taskId, bool taskComplete, double taskValue)
        : this(taskId, taskComplete) => TaskValue = taskValue;

    public int TaskId { get; }

    public bool TaskComplete { get; }

    public double TaskValue { get; }
}
