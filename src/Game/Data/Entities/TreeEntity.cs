namespace Coingrove.Game.Data.Entities;

/// <summary>The tree: its level, its growth and the record of every branch by id.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class TreeEntity : BaseEntity
{
    public int TreeLevel;
    public int TreeGrowLevel;
    public Dictionary<int, TreeBranchEntity> DicTreeBranch = [];
}
