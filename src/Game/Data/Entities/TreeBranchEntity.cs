namespace Coingrove.Game.Data.Entities;

/// <summary>One branch: life stage and level (−2 locked, −1 can be unlocked, 0+ grown), props, money.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class TreeBranchEntity
{
    public int Level;
    public int CurPropNum;
    public double MoneyAmount;
}
