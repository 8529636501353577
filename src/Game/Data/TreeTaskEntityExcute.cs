using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>Tree-task progress of one tree level, by task id (a missing id is 0).</summary>
public sealed class TreeTaskEntityExcute : BaseEntityExcute<TreeTaskEntity>
{
    public int ForLevel => _Entity.ForTreeLevel;

    /// <summary>Saves only when the level changes.</summary>
    public void SetForTreeLevel(int level)
    {
        if (_Entity.ForTreeLevel == level) return;
        _Entity.ForTreeLevel = level;
        UpdateEntity();
    }

    public void ClearTasksProg()
    {
        _Entity.DicTaskProg.Clear();
        UpdateEntity();
    }

    public void SetTaskValue(int id, double value)
    {
        _Entity.DicTaskProg[id] = value;
        UpdateEntity();
    }

    public void AddTaskValue(int id, double factor)
    {
        _Entity.DicTaskProg[id] = _Entity.DicTaskProg.GetValueOrDefault(id) + factor;
        UpdateEntity();
    }

    public double GetTaskValue(int id) => _Entity.DicTaskProg.GetValueOrDefault(id);
}
