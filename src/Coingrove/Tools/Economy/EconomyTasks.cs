using Coingrove.Game.Config;

namespace Coingrove.Tools.Economy;

/// <summary>
/// The tree tasks of the current level with the game's rules: at most three shown, one money
/// and one collect-level task at a time, money counted only while its task is shown.
/// </summary>
internal sealed class EconomyTasks
{
    private readonly List<TreeTasksConfigData> _open = [];
    private readonly Dictionary<int, double> _progress = [];
    private readonly Dictionary<ETaskType, List<TreeTasksConfigData>> _showing = [];
    private readonly Func<TreeTasksConfigData, double> _stateValue;

    /// <param name="stateValue">The game-state progress of a collect-level, tree-grade or branch-level task.</param>
    public EconomyTasks(Func<TreeTasksConfigData, double> stateValue) => _stateValue = stateValue;

    public IReadOnlyList<TreeTasksConfigData> Open => _open;

    public bool AllComplete => _open.Count == 0;

    /// <summary>The task completed last: the one that held the level up.</summary>
    public TreeTasksConfigData? LastCompleted { get; private set; }

    /// <summary>Starts the tasks of a new level, each from its start value.</summary>
    public void StartLevel(EconomyTables tables, int level)
    {
        _open.Clear();
        _progress.Clear();
        LastCompleted = null;
        if (level < tables.TreeLevel.MaxLevel)
        {
            foreach (var id in tables.TreeLevel.GetDataByLevel(level).taskids)
            {
                var task = tables.TreeTasks.GetDataById(id)
                    ?? throw new InvalidDataException($"tree level {level} names task {id}, which the task table lacks");
                _progress[id] = task.etasktype == ETaskType.EMoneyAmount ? 0 : _stateValue(task);
                if (!IsComplete(task))
                    _open.Add(task);
            }
        }
        UpdateShowing();
    }

    /// <summary>Money collected by touch.</summary>
    public void AddMoney(double amount)
    {
        if (!_showing.TryGetValue(ETaskType.EMoneyAmount, out var list))
            return;
        foreach (var task in list.ToArray())
        {
            _progress[task.id] += amount;
            Report(task);
        }
    }

    /// <summary>A collect level bought or the tree grown.</summary>
    public void Refresh(ETaskType type)
    {
        if (!_showing.TryGetValue(type, out var list))
            return;
        foreach (var task in list.ToArray())
        {
            _progress[task.id] = _stateValue(task);
            Report(task);
        }
    }

    public void BranchUpgraded(int branchId)
    {
        if (!_showing.TryGetValue(ETaskType.EBranchLevel, out var list))
            return;
        var task = list.Find(t => t.taskarg2 == branchId);
        if (task == null)
            return;
        _progress[task.id] = _stateValue(task);
        Report(task);
    }

    private bool IsComplete(TreeTasksConfigData task) => _progress.GetValueOrDefault(task.id) >= task.taskarg1;

    private void Report(TreeTasksConfigData task)
    {
        if (!IsComplete(task) || !_open.Remove(task))
            return;
        LastCompleted = task;
        UpdateShowing();
    }

    private void UpdateShowing()
    {
        _showing.Clear();
        foreach (var task in _open.ToArray())
        {
            if (task.etasktype is ETaskType.ECollectLevel or ETaskType.ETreeGrade or ETaskType.EBranchLevel)
                _progress[task.id] = _stateValue(task);
            if (IsComplete(task) && _open.Remove(task))
                LastCompleted = task;
        }
        foreach (var task in _open.Take(3))
        {
            if (task.etasktype is ETaskType.ETreeGrade or ETaskType.EBranchLevel)
            {
                if (!_showing.TryGetValue(task.etasktype, out var list))
                    _showing[task.etasktype] = list = [];
                list.Add(task);
            }
            else
            {
                _showing[task.etasktype] = [task];
            }
        }
    }
}
