/*
 * Checks the conversions between timestamps, day numbers and duration texts. Zones are passed in
 * with a fixed offset, so results do not depend on the machine's time zone or on daylight saving.
 */
using Coingrove.Game.Config;

namespace Coingrove.Game.Tests.Config;

public class TimeUtilTests
{
    private static TimeZoneInfo Zone(double hours) =>
        TimeZoneInfo.CreateCustomTimeZone($"fixed{hours}", TimeSpan.FromHours(hours), "fixed", "fixed");

    /// <summary>
    /// Days are counted from 1 January of year 1, which makes 1 January 1970 day 719162. At UTC-5,
    /// second 17999 is still 31 December 1969.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0L, 719162)]
    [InlineData(0.0, 86399L, 719162)]
    [InlineData(0.0, 86400L, 719163)]
    [InlineData(8.0, 57599L, 719162)] // 23:59:59 local on 1 January
    [InlineData(8.0, 57600L, 719163)] // local midnight
    [InlineData(-5.0, 17999L, 719161)]
    [InlineData(-5.0, 18000L, 719162)]
    [InlineData(0.0, 1_609_459_200L, 737790)] // 2021-01-01
    public void Day_numbers_turn_at_local_midnight(double offsetHours, long timestamp, int expected) =>
        Assert.Equal(expected, TimeUtil.TimeStampToDays(timestamp, Zone(offsetHours)));

    [Fact]
    public void Local_midnight_of_a_timestamp()
    {
        // The result is the local date's midnight written as if it were UTC: 57700 at UTC+8 is 2
        // January local time, giving 86400 and not 57600.
        Assert.Equal(86400L, TimeUtil.TimeStampToLocalZeroTimeStamp(57600 + 100, Zone(8)));
        Assert.Equal(0L, TimeUtil.TimeStampToLocalZeroTimeStamp(57599, Zone(8)));
    }

    /// <summary>
    /// One second is taken off first, and the larger unit starts only above its limit: 3601 becomes
    /// 3600 and still prints as minutes. With zero minutes the seconds are dropped too, so 3602
    /// prints "1h".
    /// </summary>
    [Theory]
    [InlineData(61L, "1m 0s")]
    [InlineData(3601L, "60m 0s")]
    [InlineData(3602L, "1h")]
    [InlineData(3662L, "1h 1m 1s")]
    [InlineData(86401L, "24h")]
    [InlineData(86402L, "1d")]
    [InlineData(90061L, "1d 1h 1m")]
    public void FormatSec_shows_one_second_less(long sec, string expected) =>
        Assert.Equal(expected, TimeUtil.FormatSec(sec));

    /// <summary>
    /// Here nothing is subtracted, but 3600 still prints as minutes.
    /// </summary>
    [Theory]
    [InlineData(59L, "0m 59s")]
    [InlineData(3600L, "60m 0s")]
    [InlineData(3661L, "1h 1m 1s")]
    [InlineData(7200L, "2h")]
    [InlineData(7259L, "2h")]
    public void FormatSecToH(long sec, string expected) => Assert.Equal(expected, TimeUtil.FormatSecToH(sec));

    [Fact]
    public void Timestamps_count_from_the_epoch()
    {
        var date = new DateTime(2021, 1, 1, 0, 0, 0, 500);
        Assert.Equal(1_609_459_200L, TimeUtil.DateToTimeStamp(date, true)); // 0.5 s rounds to even
        Assert.Equal(1_609_459_200_500L, TimeUtil.DateToTimeStamp(date, false));
        // The time of day is cut off, so 13:00 goes back to midnight.
        Assert.Equal(1_609_459_200L, TimeUtil.GetUtcDayZero(date.AddHours(13), true));
        Assert.Equal(2.0, TimeUtil.SToHour(7200));
    }
}
