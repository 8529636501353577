namespace Coingrove.Game.Data;

/// <summary>
/// The player state accessor, kept in memory until the entity store lands; the store replaces
/// it with one that saves on every change.
/// </summary>
public class GameEntityExcute
{
    public double MoneyAmount { get; private set; }

    public bool HasInitOnce { get; private set; }

    public long OfflineTimeStamp { get; private set; }

    public string? LanRegion { get; private set; }

    public void AddMoneyAmount(double amount) => MoneyAmount += amount;

    public void SetHasInitTasks() => HasInitOnce = true;

    public void SetOfflinTimeStamp(long timestamp) => OfflineTimeStamp = timestamp;

    public void ClearOfflineTimeStamp() => OfflineTimeStamp = 0;

    public void UpdateLanRegion(string region) => LanRegion = region;
}
