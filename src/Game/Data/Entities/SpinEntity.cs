namespace Coingrove.Game.Data.Entities;

/// <summary>The day of the last free spin and the spins since the last coupon.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class SpinEntity : BaseEntity
{
    public int Id = 1;
    public long LastTimeStampDays;
    public int UnGainCouponTimes;
}
