using Coingrove.Game.Config;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Data;

/// <summary>
/// The collect counter towards the "ClickPP" cash event, the seven-day sign-in (sign day n falls
/// on the start day + n − 1) and the claimed grow rewards.
/// </summary>
public sealed class RdmGamingEntityExcute : BaseEntityExcute<RdmGamingEntity>
{
    /// <summary>Money collects between two "ClickPP" events.</summary>
    public const int CollectDragTimesForClickPP = 10;

    public const int MaxSignDays = 7;

    public int BranchDragTimes => _Entity.BranchDragTimes;

    /// <summary>The sign-in week has started.</summary>
    public bool IsSignStarted => _Entity.StartSignTimeStampDays != 0;

    public int GrowRewardPPGainCount => _Entity.GrowRewardPPGains?.Count ?? 0;

    /// <summary>Counts collects; true (and back to 0) on every tenth. Saves either way.</summary>
    public bool CheckAndAddBranchTimes(int factor)
    {
        _Entity.BranchDragTimes += factor;
        var reached = _Entity.BranchDragTimes >= CollectDragTimesForClickPP;
        if (reached) _Entity.BranchDragTimes = 0;
        UpdateEntity();
        return reached;
    }

    /// <summary>
    /// Starts the sign-in on its first call (today is sign day 1) and answers true then; later,
    /// true when some day from the start up to today is not signed.
    /// </summary>
    public Task<bool> CheckFocePopSign(long UnixSecTimeStamp)
    {
        try
        {
            var today = TimeUtil.TimeStampToDays(UnixSecTimeStamp);
            if (_Entity.StartSignTimeStampDays == 0)
            {
                _Entity.StartSignTimeStampDays = today;
                UpdateEntity();
                return Task.FromResult(true);
            }
            return Task.FromResult(today - _Entity.StartSignTimeStampDays + 1 != _Entity.SignRecords.Count);
        }
        catch (Exception e)
        {
            return Task.FromException<bool>(e);
        }
    }

    public ESignStaus GetSignStatus(long ntpTimestamp, int dayNo)
    {
        var today = TimeUtil.TimeStampToDays(ntpTimestamp);
        var day = DayOf(dayNo);
        if (day > today) return ESignStaus.ESignCannt;
        if (_Entity.SignRecords.Contains(day)) return ESignStaus.ESignSuc;
        return day == today ? ESignStaus.ESignToday : ESignStaus.ESignFail;
    }

    /// <summary>Signs sign day <paramref name="dayNo"/>, past days included; a signed day stays as it is.</summary>
    public void SureSignIn(int dayNo)
    {
        var day = DayOf(dayNo);
        if (_Entity.SignRecords.Contains(day)) return;
        _Entity.SignRecords.Add(day);
        UpdateEntity();
    }

    public bool CheckSignIsComplete() => _Entity.SignRecords.Count > MaxSignDays - 1;

    /// <summary>
    /// A week fully signed whose seventh day has passed starts the next week today, so the sign-in
    /// goes on after its first seven days. A week with a day still missing stays, for the day to be
    /// made up. True when a new week started (saved).
    /// </summary>
    public bool StartNewCycleIfDone(long ntpTimestamp)
    {
        var today = TimeUtil.TimeStampToDays(ntpTimestamp);
        if (_Entity.StartSignTimeStampDays == 0 || !CheckSignIsComplete() || today <= DayOf(MaxSignDays)) return false;
        _Entity.StartSignTimeStampDays = today;
        _Entity.SignRecords.Clear();
        UpdateEntity();
        return true;
    }

    public bool IsGainGrowPP(int id)
    {
        if (_Entity.GrowRewardPPGains is null)
        {
            _Entity.GrowRewardPPGains = [];
            return false;
        }
        return _Entity.GrowRewardPPGains.Contains(id);
    }

    public void GainGrowRewardPP(int id)
    {
        if (_Entity.GrowRewardPPGains is null)
        {
            _Entity.GrowRewardPPGains = [id];
            UpdateEntity();
            return;
        }
        if (_Entity.GrowRewardPPGains.Contains(id))
        {
            LogUtil.EditorLog($"GainGrowRewardPP:{id} 已经领取过");
            return;
        }
        _Entity.GrowRewardPPGains.Add(id);
        UpdateEntity();
    }

    private int DayOf(int dayNo) => _Entity.StartSignTimeStampDays + dayNo - 1;
}
