namespace Coingrove.Game.Data.Entities;

/// <summary>One redeem order: reach and disappear times (Unix seconds) and adverts counted.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class RedeemData
{
    public string? ItemName;
    public long ExchangeTicks1;
    public long ExchangeTicks2;
    public int ADNumber;
}
