namespace Coingrove.Game.Data.Entities;

/// <summary>The PayPal and Amazon accounts the player typed in.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class CashoutEntity : BaseEntity
{
    public int Id = 1;
    public string? PaypalEmail;
    public string? AmazonEmail;
}
