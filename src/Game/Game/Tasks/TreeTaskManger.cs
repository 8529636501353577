/*
 * Tracks the tasks of one tree level in three collections: unfinished, finished and shown.
 * PreInit, or UpGradeAfterTasks after a level change, fills them through InternalUpdateTreeTasks.
 * Later progress calls look only at shown tasks, write the new value to the saved record and pass
 * the task to UpdateDbAfter, which either reports the value or finishes the task and picks the
 * shown set again. Values live in the record alone; the collections are rebuilt from it and the
 * configuration, so PreInit must run before the other calls give useful answers.
 */
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Hearth;

namespace Coingrove.Game.Game.Tasks;

/// <summary>
/// The tasks of the current tree level: loads the level's list, keeps every task's progress in the
/// saved task record, advances it when money is collected or levels rise, completes tasks, and
/// decides which are shown (at most three, and one task each of the money and tap-level kinds).
/// </summary>
public sealed class TreeTaskManger(HearthCore core, IEntityManager entityManager, IConfigRead config, IAudio audio) : ITreeTask
{
    public const int MaxTaskShowCount = Coingrove.Game.App.GameConst.MaxTaskShowCount;

    private readonly OrderedDictionary<int, TreeTasksConfigData> _unCompleteTasks = [];
    private readonly List<int> _completeTasks = [];
    /// <summary>
    /// Grouped by kind in the order each kind first appears among the picked tasks, which is also
    /// the order GetShowingTasks returns.
    /// </summary>
    private readonly OrderedDictionary<ETaskType, List<TreeTasksConfigData>> _dicShowingTasks = [];

    /// <summary>
    /// Also true when nothing was loaded, as at the maximum level.
    /// </summary>
    public bool CheckTreeUpgrade => _unCompleteTasks.Count == 0;

    public int CompleteTaskCount => _completeTasks.Count;

    private TreeTaskEntityExcute Progress => entityManager.TreeTaskEntityExcute;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void PreInit(object? obj) => InternalUpdateTreeTasks(entityManager.TreeEntityExcute.TreeLevel);

    public void EnterGame(object? obj)
    {
    }

    public void ExitGame(object? obj)
    {
    }

    public void Dispose()
    {
    }

    public TreeTasksConfigData[] GetUncompleteTask() => [.. _unCompleteTasks.Values];

    public TreeTasksConfigData[] GetShowingTasks() => [.. _dicShowingTasks.Values.SelectMany(list => list)];

    public void AddTaskValue(ETaskType type, double factor)
    {
        if (!_dicShowingTasks.TryGetValue(type, out var shown)) return;
        // Loops over a copy because finishing a task removes it from this list and rebuilds the
        // shown set.
        foreach (var task in shown.ToArray())
        {
            // Only money adds up the factor. The other two kinds store the current game state, so
            // calling again with nothing changed leaves the value as it was.
            if (type == ETaskType.EMoneyAmount) Progress.AddTaskValue(task.id, factor);
            else if (type is ETaskType.ECollectLevel or ETaskType.ETreeGrade) Progress.SetTaskValue(task.id, CurrentValue(task));
            UpdateDbAfter(task, type);
        }
    }

    public void AddTaskValueBranchLevel(int branchId, double factor)
    {
        if (!_dicShowingTasks.TryGetValue(ETaskType.EBranchLevel, out var shown)) return;
        // For branch tasks taskarg2 is the branch id; the stored value is the branch's present
        // level, not a sum of factors.
        var task = shown.Find(t => t.taskarg2 == branchId);
        if (task == null) return;
        Progress.SetTaskValue(task.id, CurrentValue(task));
        UpdateDbAfter(task, ETaskType.EBranchLevel);
    }

    public void UpGradeAfterTasks(int level)
    {
        // The reload writes the new level's start values to the same record, so clearing has to
        // come first.
        Progress.ClearTasksProg();
        InternalUpdateTreeTasks(level);
    }

    private void InternalUpdateTreeTasks(int curLevel)
    {
        _completeTasks.Clear();
        _unCompleteTasks.Clear();
        _dicShowingTasks.Clear();
        var levels = config.TreeLevelEx;
        if (curLevel < levels.MaxLevel)
        {
            // When the record already belongs to this level, saved progress is kept, so money
            // collected before a restart still counts. Otherwise each task gets a start value.
            var started = curLevel == Progress.ForLevel;
            foreach (var id in levels.GetDataByLevel(curLevel).taskids)
            {
                var task = config.TreeTasksEx.GetDataById(id);
                if (task == null)
                {
                    core.World.Log.Debug($"tree tasks: level {curLevel} names task {id}, which the task table does not have");
                    continue;
                }
                if (!started) SetStartValue(task);
                Sort(task);
            }
            // Marks the record as started only after the start values are written.
            if (!started) Progress.SetForTreeLevel(curLevel);
        }
        UpdateShowingTasks();
    }

    private void SetStartValue(TreeTasksConfigData task)
    {
        // Money counts from 0 for each level, while state kinds begin at what the player already
        // has; a branch that is not found counts as level 0.
        if (task.etasktype == ETaskType.EMoneyAmount) Progress.SetTaskValue(task.id, 0);
        else if (task.etasktype != ETaskType.ENone) Progress.SetTaskValue(task.id, CurrentValue(task));
    }

    private void Sort(TreeTasksConfigData task)
    {
        if (IsComplete(task)) _completeTasks.Add(task.id);
        else _unCompleteTasks[task.id] = task;
    }

    private void UpdateShowingTasks()
    {
        _dicShowingTasks.Clear();
        // State may have risen while a task was not shown, so those kinds are read again and
        // finished ones moved out before picking. The copy allows removal during the loop.
        foreach (var task in _unCompleteTasks.Values.ToArray())
        {
            if (task.etasktype is ETaskType.ECollectLevel or ETaskType.ETreeGrade or ETaskType.EBranchLevel)
                Progress.SetTaskValue(task.id, CurrentValue(task));
            if (!IsComplete(task)) continue;
            _unCompleteTasks.Remove(task.id);
            _completeTasks.Add(task.id);
        }
        var count = 0;
        foreach (var task in _unCompleteTasks.Values)
        {
            // Counts tasks looked at, not tasks shown. With money A, money B, branch C and branch
            // D unfinished, the first three are taken, B replaces A below, and only B and C are
            // shown.
            if (count++ >= MaxTaskShowCount) break;
            if (task.etasktype is ETaskType.ETreeGrade or ETaskType.EBranchLevel)
            {
                if (!_dicShowingTasks.TryGetValue(task.etasktype, out var list)) _dicShowingTasks[task.etasktype] = list = [];
                list.Add(task);
            }
            else
            {
                _dicShowingTasks[task.etasktype] = [task];
            }
        }
    }

    private void UpdateDbAfter(TreeTasksConfigData task, ETaskType type)
    {
        if (IsComplete(task))
        {
            _unCompleteTasks.Remove(task.id);
            _completeTasks.Add(task.id);
            audio.SimplePlaySound("ui_task_complete", 0, "ogg");
            if (_dicShowingTasks.TryGetValue(type, out var shown)) shown.Remove(task);
            // Runs before the event so that a listener asking for the shown tasks gets the new
            // set.
            UpdateShowingTasks();
            core.Events.Call(GameEventNames.EventToUITaskValueChange, new EventToUITaskValueChange(task.id, true, 0), GameEventNames.Group);
            return;
        }
        core.Events.Call(GameEventNames.EventToUITaskValueChange, new EventToUITaskValueChange(task.id, false, Progress.GetTaskValue(task.id)), GameEventNames.Group);
    }

    /// <summary>
    /// Reaching the target is enough: with taskarg1 at 100, a value of 100 or 130 finishes the task
    /// and 99.5 does not. A target of 0 is met from the start.
    /// </summary>
    private bool IsComplete(TreeTasksConfigData task) => Progress.GetTaskValue(task.id) >= task.taskarg1;

    /// <summary>The game state a task of a global kind measures.</summary>
    private double CurrentValue(TreeTasksConfigData task) => task.etasktype switch
    {
        ETaskType.ECollectLevel => entityManager.GameEntityExcute.CollectLevel,
        ETaskType.ETreeGrade => entityManager.TreeEntityExcute.TreeLevel,
        ETaskType.EBranchLevel => entityManager.TreeEntityExcute.TryGetBranchEntity(task.taskarg2, out var b) ? Math.Max(0, b.Level) : 0,
        _ => Progress.GetTaskValue(task.id),
    };
}
