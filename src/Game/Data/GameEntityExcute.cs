using Coingrove.Game.App.Events;
using Coingrove.Game.Data.Entities;
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>The player state: plain reads, and setters and adders that save at once.</summary>
public sealed class GameEntityExcute(EventBus events) : BaseEntityExcute<GameEntity>
{
    public double MoneyAmount => _Entity.MoneyAmount;

    public int CollectGrade => _Entity.CollectProgGrade;

    public int CollectProgValue => _Entity.CollectProgValue;

    public int CollectLevel => _Entity.CollectLevel;

    public bool HasInitOnce => _Entity.HasInitTasks;

    public long OfflineTimeStamp => _Entity.OfflineTimeStamp;

    public int UpgradeFactorIndex => _Entity.UpgradeFactorIndex;

    public int RainTimes => _Entity.RainTimes;

    public int BranchUpgradeTimes => _Entity.BranchUpgradeTimes;

    public int WatchAdTimes => _Entity.WatchAdTimes;

    public bool IsPassTutorial => _Entity.IsPassTutorial;

    public string? LanRegion => _Entity.LanRegion;

    /// <summary>All money ever earned (spending does not lower it).</summary>
    public double TotalMoneyEarned => _Entity.TotalMoneyEarned;

    public long TouchTimes => _Entity.TouchTimes;

    public double PlaySeconds => _Entity.PlaySeconds;

    public int ActiveDays => _Entity.ActiveDays;

    public override void Load(IPersist persist)
    {
        base.Load(persist);
        // A save from before the earnings were counted has earned at least what it holds.
        if (_Entity.TotalMoneyEarned < _Entity.MoneyAmount) _Entity.TotalMoneyEarned = _Entity.MoneyAmount;
    }

    /// <summary>Adds (or, negative, spends) money, saves, then announces the new balance.</summary>
    public void AddMoneyAmount(double amount)
    {
        _Entity.MoneyAmount += amount;
        if (amount > 0) _Entity.TotalMoneyEarned += amount;
        UpdateEntity();
        events.Call(GameEventNames.EventToUIGameMoneyUpdate, new EventToUIGameMoneyUpdate(_Entity.MoneyAmount, amount), GameEventNames.Group);
    }

    public void SetCollectProgGrade(int level) => Change(e => e.CollectProgGrade = level);

    public void SetCollectProgValue(int value) => Change(e => e.CollectProgValue = value);

    public void AddCollectLevel(int factor) => Change(e => e.CollectLevel += factor);

    public void SetHasInitTasks() => Change(e => e.HasInitTasks = true);

    public void SetOfflinTimeStamp(long timestamp) => Change(e => e.OfflineTimeStamp = timestamp);

    public void ClearOfflineTimeStamp() => Change(e => e.OfflineTimeStamp = 0);

    public void SetUpgradeFactorIndex(int index) => Change(e => e.UpgradeFactorIndex = index);

    public void AddRainTimes() => Change(e => e.RainTimes += 1);

    public void AddBranchUpgradeTimes(int uplevelFactor) => Change(e => e.BranchUpgradeTimes += uplevelFactor);

    public void AddWatchAdTimes(int factor) => Change(e => e.WatchAdTimes += factor);

    public void SetPassTutorial() => Change(e => e.IsPassTutorial = true);

    public void UpdateLanRegion(string region) => Change(e => e.LanRegion = region);

    // Every collect and every second of play: changed in place, no closure for the collector.
    public void AddTouchTimes(int count)
    {
        _Entity.TouchTimes += count;
        UpdateEntity();
    }

    public void AddPlaySeconds(double seconds)
    {
        _Entity.PlaySeconds += seconds;
        UpdateEntity();
    }

    /// <summary>Counts <paramref name="day"/> (a local day number) as a day played, once.</summary>
    public void MarkActiveDay(int day)
    {
        if (day == _Entity.LastActiveDay) return;
        Change(e =>
        {
            e.ActiveDays += 1;
            e.LastActiveDay = day;
        });
    }

    private void Change(Action<GameEntity> change)
    {
        change(_Entity);
        UpdateEntity();
    }
}
