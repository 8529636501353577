namespace Coingrove.Game.Extra.NTP;

/// <summary>A clock the player cannot move by changing the device date.</summary>
public interface INTP
{
    /// <summary>True once a time server has answered.</summary>
    bool Synced { get; }

    /// <summary>The clock's current time (UTC).</summary>
    DateTime Time { get; }

    /// <summary>Whole seconds since 1970-01-01 00:00:00 UTC; 0 before the clock first starts.</summary>
    long Timestamp { get; }

    /// <summary>Starts a synchronisation; yields whether the first server answered.</summary>
    Task<bool> Sync();
}
