namespace Coingrove.Game.Data.Entities;

/// <summary>Prop stock by prop kind.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class PropEntity : BaseEntity
{
    public Dictionary<int, int> DicPropCount = [];
}
