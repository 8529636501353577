using Coingrove.Game.Config;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>The iPhone prize event's saved state: claim, sign-in, lucky draw and puzzle levels.</summary>
public sealed class IPhoneEntityExecute : BaseEntityExcute<IPhoneEntity>
{
    public const int MaxSignDays = 7;

    private IphoneSigninData _signinData = null!;
    private IphoneLuckData _luckData = null!;
    private IphoneMainData _mainData = null!;
    private IphoneTaskData _taskData = null!;

    /// <summary>Loads the record, creates each missing part with its defaults, and saves.</summary>
    public override void Load(IPersist persist)
    {
        base.Load(persist);
        _mainData = _Entity.MainData ??= new IphoneMainData();
        _signinData = _Entity.SigninData ??= new IphoneSigninData();
        _luckData = _Entity.LuckData ??= new IphoneLuckData();
        _taskData = _Entity.TaskData ??= new IphoneTaskData();
        _signinData.SignRecords ??= [];
        _taskData.DicTaskItem ??= [];
        UpdateEntity();
    }

    public bool IsIphoneGet => _mainData.IsGetIphone;

    public void GetIphoneSuc()
    {
        _mainData.IsGetIphone = true;
        UpdateEntity();
    }

    public int HasSignDays() => _signinData.SignRecords.Count;

    /// <summary>Today's position among the signed days, or the count of signed days when today is not signed.</summary>
    public int GetTodayIndex(long curTimeStamp, out bool needSign)
    {
        var index = _signinData.SignRecords.IndexOf(TimeUtil.TimeStampToDays(curTimeStamp));
        if (index >= 0)
        {
            needSign = false;
            return index;
        }
        needSign = _signinData.SignRecords.Count < MaxSignDays;
        return _signinData.SignRecords.Count;
    }

    public void SignIn(long curTimeStamp)
    {
        if (_signinData.SignRecords.Count == 0) _signinData.StartSignTimeStamp = curTimeStamp;
        var today = TimeUtil.TimeStampToDays(curTimeStamp);
        if (!_signinData.SignRecords.Contains(today)) _signinData.SignRecords.Add(today);
        UpdateEntity();
    }

    public bool LuckIsFree(long curTimeStamp) =>
        _luckData.StartSignTimeStamp != TimeUtil.TimeStampToDays(curTimeStamp) || _luckData.HasLuckTimes <= 0;

    public void LuckSuc(long curTimeStamp)
    {
        var today = TimeUtil.TimeStampToDays(curTimeStamp);
        if (_luckData.StartSignTimeStamp != today) _luckData.HasLuckTimes = 0;
        _luckData.HasLuckTimes += 1;
        _luckData.StartSignTimeStamp = today;
        UpdateEntity();
    }

    /// <summary>The current level of a puzzle task type; 1 when it has none yet.</summary>
    public int GetTaskLevel(EIphoneTaskType taskType) =>
        _taskData.DicTaskItem.TryGetValue((int)taskType, out var level) && level != 0 ? level : 1;

    public void GainReward(EIphoneTaskType taskType)
    {
        _taskData.DicTaskItem[(int)taskType] = GetTaskLevel(taskType) + 1;
        UpdateEntity();
    }
}
