namespace Coingrove.Game.Data.Entities;

/// <summary>Prop stock by prop kind, and how many props were ever knocked off.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class PropEntity : BaseEntity
{
    public Dictionary<int, int> DicPropCount = [];
    public long TotalPropsKnocked;
}
