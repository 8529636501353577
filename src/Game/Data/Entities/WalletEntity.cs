namespace Coingrove.Game.Data.Entities;

/// <summary>Redeem orders by currency + "_" + item name, and a few stored-only fields.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class WalletEntity : BaseEntity
{
    public string? Email;
    public int Coupon;
    public Dictionary<string, RedeemData> redeemDatas = [];
    public List<RedeemData> PPRedeems = [];
    public List<RedeemData> AMRedeems = [];
}
