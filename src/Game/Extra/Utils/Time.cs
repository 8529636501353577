/*
 * Turns dates into second or millisecond counts from the epoch, and dates and durations into
 * display text. The timestamp methods all end in GetUTCTimeStamp, after any shift to local time or
 * cut to midnight, so its rounding applies to them all. Text goes through Format, which pins the
 * culture so that output does not vary with the machine's settings.
 */
using System.Globalization;

namespace Coingrove.Game.Extra.Utils;

/// <summary>Unix timestamps of dates, and duration texts.</summary>
public static class Time
{
    public const long SEC_DAY = 86400;
    public const long SEC_H = 3600;
    public const long SEC_M = 60;
    public const int TimeUnit = 1000;
    public const float TimeUnitF = 1000.0f;

    /// <summary>The Unix epoch.</summary>
    public static readonly DateTime Time_Offset = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The date's offset from the epoch, as given (no zone conversion), in seconds or milliseconds.</summary>
    public static long GetUTCTimeStamp(this DateTime date, bool tenBits)
    {
        // Subtracting dates ignores their Kind, so callers must shift zones beforehand.
        var span = date - Time_Offset;
        // Math.Round rounds ties to even.
        return (long)Math.Round(tenBits ? span.TotalSeconds : span.TotalMilliseconds);
    }

    public static long GetUTCDayZero(this DateTime date, bool tenBits) => date.Date.GetUTCTimeStamp(tenBits);

    public static long GetUTCNextDayZero(this DateTime date, bool tenBits) =>
        date.Date.AddDays(1).GetUTCTimeStamp(tenBits);

    /// <summary>
    /// Counts local wall-clock time from the epoch: at UTC+8 a UTC date gives 28800 seconds more
    /// than GetUTCTimeStamp.
    /// </summary>
    public static long GetLocalTimeStamp(this DateTime date, bool tenBits) =>
        date.ToLocalTime().GetUTCTimeStamp(tenBits);

    /// <summary>
    /// Converting before taking Date makes this the local day's midnight, which can fall on another
    /// day than the UTC one.
    /// </summary>
    public static long GetLocalDayZero(this DateTime date, bool tenBits) =>
        date.ToLocalTime().Date.GetUTCTimeStamp(tenBits);

    public static long GetLocalNextDayZero(this DateTime date, bool tenBits) =>
        date.ToLocalTime().Date.AddDays(1).GetUTCTimeStamp(tenBits);

    public static string GetLocalHMS(this DateTime date, string split)
    {
        var local = date.ToLocalTime();
        return Format("{0:00}{1}{2:00}{3}{4:00}", local.Hour, split, local.Minute, split, local.Second);
    }

    public static string GetLocalYMD(this DateTime date, string split)
    {
        var local = date.ToLocalTime();
        // Only the year is padded, so month 3 shows as "3", not "03".
        return Format("{0:0000}{1}{2}{3}{4}", local.Year, split, local.Month, split, local.Day);
    }

    public static string GetLocalYMD_HMS(this DateTime date, string split1, string split2)
    {
        var l = date.ToLocalTime();
        return Format("{0:0000}{1}{2}{3}{4} {5:00}{6}{7:00}{8}{9:00}",
            l.Year, split1, l.Month, split1, l.Day, l.Hour, split2, l.Minute, split2, l.Second);
    }

    /// <summary>Waiting time as "Xd", "Xd Yh Zm", "Xh", "Xh Ym Zs" or "Xm Ys", one second behind its input.</summary>
    public static string ToDHM(long sec)
    {
        // The comparisons below are strict on the reduced value: 86401 gives v = 86400 and shows
        // "24h", while 86402 shows "1d".
        var v = sec - 1;
        if (v > SEC_DAY)
        {
            long d = v / SEC_DAY, h = v % SEC_DAY / SEC_H, m = v % SEC_H / SEC_M;
            return h == 0 && m == 0 ? Format("{0}d", d) : Format("{0}d {1}h {2}m", d, h, m);
        }
        if (v > SEC_H)
        {
            var h = v / SEC_H;
            var r = v % SEC_H;
            // Under a minute past the hour, the seconds are dropped: 7230 gives r = 29 and shows
            // "2h".
            return r < SEC_M ? Format("{0}h", h) : Format("{0}h {1}m {2}s", h, r / SEC_M, r % SEC_M);
        }
        return Format("{0}m {1}s", v / SEC_M, v % SEC_M);
    }

    /// <summary>Clock-style duration "HH:MM:SS".</summary>
    public static string ToHMS(long sec) => sec < SEC_H
        ? Format("00:{0:00}:{1:00}", sec / SEC_M, sec % SEC_M)
        : Format("{0:00}:{1:00}:{2:00}", sec / SEC_H, sec % SEC_H / SEC_M, sec % SEC_M);

    /// <summary>
    /// The cast truncates toward zero instead of rounding.
    /// </summary>
    public static int ToMilliseconds(float seconds) => (int)(seconds * TimeUnitF);

    public static float ToSeconds(int milliseconds) => milliseconds / TimeUnitF;

    private static string Format(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
