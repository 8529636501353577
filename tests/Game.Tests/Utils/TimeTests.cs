/*
 * Checks the time helpers: countdown texts, UTC timestamps, unit conversions and local clock and
 * date texts. The calls are pure conversions of the given value, so the expected results are
 * written out as constants.
 */
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Tests.Utils;

public class TimeTests
{
    [Theory]
    [InlineData(59L, "00:00:59")]
    [InlineData(3599L, "00:59:59")]
    [InlineData(3600L, "01:00:00")]
    [InlineData(3661L, "01:01:01")]
    [InlineData(28800L, "08:00:00")]
    public void ToHMS(long sec, string expected) => Assert.Equal(expected, Time.ToHMS(sec));

    /// <summary>
    /// The texts run behind the input: 61 reads 1m 0s, and 3601 still reads 60m 0s. The day form
    /// begins at 86402, as 86401 gives 24h.
    /// </summary>
    [Theory]
    [InlineData(61L, "1m 0s")]
    [InlineData(3601L, "60m 0s")]
    [InlineData(3661L, "1h 1m 0s")]
    [InlineData(86401L, "24h")]
    [InlineData(86402L, "1d")]
    [InlineData(90061L, "1d 1h 1m")]
    [InlineData(86461L, "1d 0h 1m")]
    public void ToDHM(long sec, string expected) => Assert.Equal(expected, Time.ToDHM(sec));

    [Fact]
    public void Timestamps_of_dates()
    {
        var date = new DateTime(2021, 1, 1, 0, 0, 0);
        // The date has no kind and is read as UTC, so the result does not depend on the machine's
        // time zone. True asks for seconds, false for milliseconds.
        Assert.Equal(1_609_459_200L, date.GetUTCTimeStamp(true));
        Assert.Equal(1_609_459_200_000L, date.GetUTCTimeStamp(false));
        Assert.Equal(1_609_459_200L, date.AddHours(5).GetUTCDayZero(true));
        Assert.Equal(1_609_459_200L + 86400, date.AddHours(5).GetUTCNextDayZero(true));
        Assert.Equal(1_609_459_201L, date.AddMilliseconds(1500).GetUTCTimeStamp(true) - 1); // 1.5 s rounds to 2
    }

    [Fact]
    public void Second_and_millisecond_conversions()
    {
        // The result is whole milliseconds, and the remaining half is not rounded up.
        Assert.Equal(1234, Time.ToMilliseconds(1.2345f));
        Assert.Equal(1.5f, Time.ToSeconds(1500));
    }

    [Fact]
    public void Local_texts_are_padded_as_clock_and_date()
    {
        var local = new DateTime(2021, 3, 4, 5, 6, 7, DateTimeKind.Local);
        Assert.Equal("05:06:07", local.GetLocalHMS(":"));
        // Month and day are written without a leading zero, while the clock parts have two digits.
        Assert.Equal("2021-3-4", local.GetLocalYMD("-"));
        Assert.Equal("2021/3/4 05-06-07", local.GetLocalYMD_HMS("/", "-"));
    }
}
