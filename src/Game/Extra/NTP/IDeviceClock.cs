namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// The device's own time as the network clock sees it: a date the player can set, and a count of
/// seconds that nobody can set.
/// </summary>
public interface IDeviceClock
{
    /// <summary>The device's date and time (UTC); the player can move it.</summary>
    DateTime UtcNow { get; }

    /// <summary>Seconds since a fixed start; never goes back and does not follow the device date.</summary>
    double ElapsedSeconds { get; }
}
