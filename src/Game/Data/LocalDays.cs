namespace Coingrove.Game.Data;

/// <summary>
/// Local calendar day numbers of network timestamps (days since 1 January of year 1), with the
/// device time zone's offset at the epoch, so daylight-saving changes never move a day boundary.
/// </summary>
internal static class LocalDays
{
    public static int FromTimestamp(long unixSeconds)
    {
        var offset = TimeZoneInfo.Local.GetUtcOffset(DateTime.UnixEpoch);
        var local = DateTime.UnixEpoch.Add(offset).AddSeconds(unixSeconds);
        return (int)(local.Ticks / TimeSpan.TicksPerDay);
    }
}
