namespace Coingrove.Game.Data.Entities;

/// <summary>Decoration levels by decoration id (config id modulo 100) and the total bought.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class DecorateEntity : BaseEntity
{
    public int TotalLevel;
    public Dictionary<int, int> DicDec = [];
}
