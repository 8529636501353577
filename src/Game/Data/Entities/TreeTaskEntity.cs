namespace Coingrove.Game.Data.Entities;

/// <summary>Progress of the tree tasks of one tree level, by task id.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class TreeTaskEntity : BaseEntity
{
    public int ForTreeLevel;
    public Dictionary<int, double> DicTaskProg = [];
}
