namespace Coingrove.Game.Data.Entities;

/// <summary>Prop stock by prop kind, and how many props were ever knocked off.</summary>
public class PropEntity : BaseEntity
{
    public Dictionary<int, int> DicPropCount = [];
    public long TotalPropsKnocked;
}
