namespace Coingrove.Game.App;

/// <summary>The offline-reward panel's argument.</summary>
public class OfflineMsg(long interval, long cacInterval)
{
    /// <summary>Seconds away.</summary>
    public long Interval { get; } = interval;

    /// <summary>Seconds that count for the reward (at most eight hours).</summary>
    public long CacInterval { get; } = cacInterval;
}
