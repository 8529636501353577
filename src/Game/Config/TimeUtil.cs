using System.Globalization;

namespace Coingrove.Game.Config;

/// <summary>
/// Day numbers and timestamps. Daily features compare <see cref="TimeStampToDays(long)"/> of two
/// network timestamps to tell a new day.
/// </summary>
public static class TimeUtil
{
    public const long SEC_DAY = 86400;
    public const long SEC_H = 3600;
    public const long SEC_M = 60;

    /// <summary>The Unix epoch, without a zone; taken as UTC where it is made local.</summary>
    private static readonly DateTime _time = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>Stored for the game; nothing reads it back.</summary>
    public static long GameStartStamp { get; set; }

    /// <summary>Stored for the game; nothing reads it back.</summary>
    public static long DelayLoadTimes { get; set; }

    /// <summary>Calendar day number (days since 1 January of year 1) of a Unix time in the device's zone.</summary>
    public static int TimeStampToDays(long serverTime) => TimeStampToDays(serverTime, TimeZoneInfo.Local);

    /// <summary>
    /// Day number in <paramref name="zone"/>. The zone's offset at the epoch is used for every
    /// timestamp, so daylight-saving changes never move a day boundary.
    /// </summary>
    public static int TimeStampToDays(long serverTime, TimeZoneInfo zone) =>
        (int)(LocalDateTime(serverTime, zone).Ticks / TimeSpan.TicksPerDay);

    public static long TimeStampToLocalZeroTimeStamp(long unixSecTimeStamp) =>
        TimeStampToLocalZeroTimeStamp(unixSecTimeStamp, TimeZoneInfo.Local);

    /// <summary>Seconds from the epoch to the local midnight that starts the day of the timestamp.</summary>
    public static long TimeStampToLocalZeroTimeStamp(long unixSecTimeStamp, TimeZoneInfo zone) =>
        (long)(LocalDateTime(unixSecTimeStamp, zone).Date - _time).TotalSeconds;

    public static long GetTimeStamp(bool tenBits) => GetLocalTimeStamp(tenBits);

    public static long GetLocalTimeStamp(bool tenBits) => Span(DateTime.Now, tenBits);

    public static long GetUtcTimeStamp(bool tenBits) => Span(DateTime.UtcNow, tenBits);

    public static long GetLocalDayZero(bool tenBits) => Span(DateTime.Now.Date, tenBits);

    public static long GetLocalNextDayZero(bool tenBits) => Span(DateTime.Now.Date.AddDays(1), tenBits);

    public static long GetUtcDayZero(bool tenBits) => Span(DateTime.UtcNow.Date, tenBits);

    public static long GetUtcNextDayZero(bool tenBits) => Span(DateTime.UtcNow.Date.AddDays(1), tenBits);

    public static long GetUtcDayZero(DateTime now, bool tenBits) => Span(now.Date, tenBits);

    public static long DateToTimeStamp(DateTime dateTime, bool tenBits) => Span(dateTime, tenBits);

    /// <summary>The epoch in local time.</summary>
    public static DateTime GetStartTimeStamp(bool tenBits)
    {
        _ = tenBits;
        return TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(_time, DateTimeKind.Utc), TimeZoneInfo.Local);
    }

    public static double SToHour(long msTime) => msTime / 3600.0;

    /// <summary>Duration as "Xm Ys" up to an hour, then "Xh" or "Xh Ym Zs".</summary>
    public static string FormatSecToH(long sec)
    {
        if (sec <= SEC_H)
            return Format("{0}m {1}s", sec / SEC_M, sec % SEC_M);
        var h = sec / SEC_H;
        var r = sec % SEC_H;
        return r < SEC_M ? Format("{0}h", h) : Format("{0}h {1}m {2}s", h, r / SEC_M, r % SEC_M);
    }

    /// <summary>Countdown text, one second behind its input; days show without seconds.</summary>
    public static string FormatSec(long sec)
    {
        var s = sec - 1;
        if (s > SEC_DAY)
        {
            var d = s / SEC_DAY;
            return s % SEC_DAY < SEC_H && s % SEC_H < SEC_M
                ? Format("{0}d", d)
                : Format("{0}d {1}h {2}m", d, s % SEC_DAY / SEC_H, s % SEC_H / SEC_M);
        }
        if (s > SEC_H)
        {
            var h = s / SEC_H;
            var r = s % SEC_H;
            return r < SEC_M ? Format("{0}h", h) : Format("{0}h {1}m {2}s", h, r / SEC_M, r % SEC_M);
        }
        return Format("{0}m {1}s", s / SEC_M, s % SEC_M);
    }

    private static DateTime LocalDateTime(long seconds, TimeZoneInfo zone)
    {
        var epochLocal = _time + zone.GetUtcOffset(DateTime.SpecifyKind(_time, DateTimeKind.Utc));
        return epochLocal.AddSeconds(seconds);
    }

    private static long Span(DateTime date, bool tenBits)
    {
        var span = date - _time;
        return (long)Math.Round(tenBits ? span.TotalSeconds : span.TotalMilliseconds);
    }

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
