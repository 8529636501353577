namespace Coingrove.Game.Data.Entities;

/// <summary>Puzzle task level by task type; a missing type is level 1.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class IphoneTaskData
{
    public int Id = 1;
    public Dictionary<int, int> DicTaskItem = [];
}
