namespace Coingrove.Game.Data.Entities;

/// <summary>Whether the prize has been claimed.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class IphoneMainData
{
    public int Id = 1;
    public bool IsGetIphone;
}
