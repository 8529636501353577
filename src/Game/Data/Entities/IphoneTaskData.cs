namespace Coingrove.Game.Data.Entities;

/// <summary>Puzzle task level by task type; a missing type is level 1.</summary>
public class IphoneTaskData
{
    public int Id = 1;
    public Dictionary<int, int> DicTaskItem = [];
}
