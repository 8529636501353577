namespace Coingrove.Game.Data.Entities;

/// <summary>The money-rain multiplier level, 0 to 3.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class RainEntity : BaseEntity
{
    public int RainLevel;
}
