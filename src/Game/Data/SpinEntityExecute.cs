using Coingrove.Game.Config;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>The spin wheel's free-spin day and its count of spins since the last coupon.</summary>
public sealed class SpinEntityExecute : BaseEntityExcute<SpinEntity>
{
    /// <summary>Spins without a coupon after which the next spin must give one.</summary>
    public const int Spin_CouponTimes = 4;

    /// <summary>Today's free spin is used.</summary>
    public bool IsNeedAd(long timeStamp) => _Entity.LastTimeStampDays == TimeUtil.TimeStampToDays(timeStamp);

    public void UpdateFreeTimeStamp(long timeStamp)
    {
        _Entity.LastTimeStampDays = TimeUtil.TimeStampToDays(timeStamp);
        UpdateEntity();
    }

    public bool IsMustRewardCoupon => _Entity.UnGainCouponTimes == Spin_CouponTimes;

    public void UnGainCouponCounts()
    {
        if (_Entity.UnGainCouponTimes >= Spin_CouponTimes) return;
        _Entity.UnGainCouponTimes += 1;
        UpdateEntity();
    }

    public void GainCoupon()
    {
        _Entity.UnGainCouponTimes = 0;
        UpdateEntity();
    }

    public void UpdateDb() => UpdateEntity();
}
