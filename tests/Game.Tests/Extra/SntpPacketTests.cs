/*
 * Checks the building and reading of SNTP packets, the conversion of NTP time-stamps across the
 * 2036 wrap, and the parsing of time server addresses. The packet tests start from one valid
 * 48-byte reply and change a few bytes, so each rejection has a single cause. A request carries a
 * number in its transmit stamp, and a reply counts only if the same number comes back in its
 * originate stamp. A reply with another number is unmatched, while one with the right number but
 * unusable content is rejected with a reason.
 */
using System.Buffers.Binary;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Tests.Extra;

public sealed class SntpPacketTests
{
    private const ulong Nonce = 0x0123_4567_89AB_CDEF;

    /// <summary>
    /// Builds the valid reply and then applies the change, if any, so a test can overwrite any
    /// field, including the number at byte 24.
    /// </summary>
    private static byte[] Reply(Action<byte[]>? change = null)
    {
        var reply = new byte[48];
        // In bits this is 00 100 100: no leap warning, version 4 and mode 4, which is a server.
        // The next byte is the stratum.
        reply[0] = 0x24;
        reply[1] = 2;
        BinaryPrimitives.WriteUInt64BigEndian(reply.AsSpan(24), Nonce);
        // The transmit stamp holds four bytes of whole seconds and four of fraction, both
        // big-endian. A fraction of 0x80000000 is half a second, the 500 ms expected in the worked
        // reply.
        new byte[] { 0xE3, 0x7C, 0x2C, 0x00, 0x80, 0x00, 0x00, 0x00 }.CopyTo(reply, 40);
        change?.Invoke(reply);
        return reply;
    }

    [Fact]
    public void The_request_is_48_bytes_of_a_version_4_client_carrying_its_number_in_the_transmit_stamp()
    {
        var request = SntpPacket.Request(Nonce);
        Assert.Equal(48, request.Length);
        // In bits this is 00 100 011: version 4 and mode 3, a client.
        Assert.Equal(0x23, request[0]);
        Assert.All(request[1..40], b => Assert.Equal(0, b));
        Assert.Equal(Nonce, BinaryPrimitives.ReadUInt64BigEndian(request.AsSpan(40)));
    }

    [Fact]
    public void The_worked_reply_gives_its_time_and_stamp()
    {
        var reply = SntpPacket.Read(Reply(), Nonce);
        Assert.True(reply.IsAnswer, reply.Problem);
        Assert.Equal(new DateTime(2020, 12, 10, 5, 9, 20, 500, DateTimeKind.Utc), reply.Time);
        // 1607576960.5 rounds to the even neighbour.
        Assert.Equal(1607576960, reply.Time.GetUTCTimeStamp(true));
    }

    /// <summary>
    /// Each row gives the case, the length to cut the reply to, and a part of the expected reason.
    /// A length of 0 keeps all 48 bytes.
    /// </summary>
    public static TheoryData<string, int, string> BadReplies => new()
    {
        { "short", 47, "short reply (47 bytes" },
        { "client mode", 0, "not a server reply (mode 3" },
        { "broadcast mode", 0, "not a server reply (mode 5" },
        { "zero transmit", 0, "zero transmit time-stamp" },
        { "unsynchronised server", 0, "not synchronised" },
        { "kiss-o'-death", 0, "refused (kiss code RATE)" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void Replies_the_clock_cannot_use_make_the_server_fail_with_a_reason(string kind, int length, string reason)
    {
        var bytes = Reply(r =>
        {
            // The "short" case matches nothing here, as only its length differs. Setting the top
            // two bits turns 0x24 into 0xE4, which means an unsynchronised clock while the mode
            // stays 4. A stratum of 0 marks a kiss-o'-death, whose four-letter code is in bytes 12
            // to 15.
            switch (kind)
            {
                case "client mode": r[0] = 0x23; break;
                case "broadcast mode": r[0] = 0x25; break;
                case "zero transmit": r.AsSpan(40).Clear(); break;
                case "unsynchronised server": r[0] |= 0xC0; break;
                case "kiss-o'-death": r[1] = 0; "RATE"u8.CopyTo(r.AsSpan(12)); break;
            }
        });
        var reply = SntpPacket.Read(length > 0 ? bytes[..length] : bytes, Nonce);
        Assert.Equal(SntpReplyKind.Rejected, reply.Kind);
        Assert.Contains(reason, reply.Problem);
    }

    [Fact]
    public void A_reply_that_does_not_carry_our_number_back_is_ignored_whatever_it_says()
    {
        // Byte 31 is the last of the originate stamp, so a single flipped bit is enough to break
        // the match.
        Assert.Equal(SntpReplyKind.Unmatched, SntpPacket.Read(Reply(r => r[31] ^= 1), Nonce).Kind);
        // An echo of our own request carries zeros where the number should come back.
        Assert.Equal(SntpReplyKind.Unmatched, SntpPacket.Read(SntpPacket.Request(Nonce), Nonce).Kind);
    }

    [Fact]
    public void Longer_replies_read_their_first_48_bytes()
    {
        var reply = Reply();
        Assert.True(SntpPacket.Read([.. reply, .. new byte[20]], Nonce).IsAnswer);
    }

    /// <summary>
    /// The second and third values are the last millisecond before the wrap and the first second
    /// after it.
    /// </summary>
    public static TheoryData<DateTime> Times => new()
    {
        new DateTime(2020, 12, 10, 5, 9, 20, 500, DateTimeKind.Utc),
        new DateTime(2036, 2, 7, 6, 28, 15, 999, DateTimeKind.Utc),
        // Past the 2036 wrap of the 32-bit seconds.
        new DateTime(2036, 2, 7, 6, 28, 16, DateTimeKind.Utc),
        new DateTime(2040, 1, 1, 0, 0, 1, 250, DateTimeKind.Utc),
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void Time_stamps_read_back_what_was_written_to_the_millisecond_on_both_sides_of_2036(DateTime time)
    {
        var stamp = new byte[8];
        NtpTimestamp.Write(time, stamp);
        // The comparison is exact, although a value such as 0.999 s has no exact 32-bit fraction,
        // so the round trip must bring back the whole millisecond.
        Assert.Equal(time, NtpTimestamp.Read(stamp));
    }

    [Fact]
    public void The_2036_wrap_reads_as_seconds_from_zero_again()
    {
        // The lowest fraction bit is worth about 0.23 ns, far less than the 100 ns tick of a
        // DateTime, so the result equals the start of the era.
        Assert.Equal(NtpTimestamp.Era1, NtpTimestamp.Read(new byte[8] { 0, 0, 0, 0, 0, 0, 0, 1 }));
        Assert.Equal(new DateTime(2036, 2, 7, 6, 28, 16, DateTimeKind.Utc), NtpTimestamp.Era1);
    }

    /// <summary>
    /// Without a port the NTP port 123 is used, and surrounding spaces are dropped.
    /// </summary>
    [Theory]
    [InlineData("time.google.com", "time.google.com", 123)]
    [InlineData(" 127.0.0.1:5123 ", "127.0.0.1", 5123)]
    [InlineData("pool.ntp.org:123", "pool.ntp.org", 123)]
    public void Time_servers_are_host_and_an_optional_port(string text, string host, int port)
    {
        Assert.True(TimeServerAddress.TryParse(text, out var address, out var error), error);
        Assert.Equal(new TimeServerAddress(host, port), address);
    }

    /// <summary>
    /// Port 0 and 70000 lie just outside and well outside the range 1 to 65535. The text "::1" is
    /// reported as IPv6 and not as a host with a bad port.
    /// </summary>
    [Theory]
    [InlineData("", "needs a host name")]
    [InlineData("host:", "no port from 1 to 65535")]
    [InlineData("host:0", "no port from 1 to 65535")]
    [InlineData("host:70000", "no port from 1 to 65535")]
    [InlineData("host:12a", "no port from 1 to 65535")]
    [InlineData("::1", "IPv6")]
    [InlineData("bad host", "not a host name")]
    public void Bad_time_servers_say_what_is_wrong(string text, string message)
    {
        Assert.False(TimeServerAddress.TryParse(text, out _, out var error));
        Assert.Contains(message, error);
    }
}
