namespace Coingrove.Game.Data.Entities;

/// <summary>
/// The player's global state: money, collect upgrade, flags, offline stamp, counters, region, and
/// the play statistics after them (a save written before they existed loads them at 0).
/// </summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class GameEntity : BaseEntity
{
    public double MoneyAmount;
    public int CollectProgGrade;
    public int CollectProgValue;
    public int CollectLevel;
    public bool HasInitTasks;
    public long OfflineTimeStamp;
    public int UpgradeFactorIndex;
    public int RainTimes;
    public int BranchUpgradeTimes;
    public int WatchAdTimes;
    public bool IsPassTutorial;
    public string? LanRegion;
    public double TotalMoneyEarned;
    public long TouchTimes;
    public double PlaySeconds;
    public int ActiveDays;
    public int LastActiveDay;
}
