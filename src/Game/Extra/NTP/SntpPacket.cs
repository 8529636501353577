using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// The client side of SNTP (NTP version 4): the 48-byte request and the checks on a reply. The
/// request carries a random number in its transmit time-stamp; a server copies it into the reply's
/// originate time-stamp, so a reply that does not carry it back answers someone else (or is forged)
/// and is ignored.
/// </summary>
public static class SntpPacket
{
    public const int Length = 48;

    /// <summary>Leap indicator 0, version 4, mode 3 (client).</summary>
    public const byte RequestHeader = 0x23;

    public const int OriginateOffset = 24;

    /// <summary>Offset of the transmit time-stamp: the request's number, the reply's time.</summary>
    public const int OFF_TIME = 40;

    public const int ServerMode = 4;

    /// <summary>A request whose transmit time-stamp holds <paramref name="nonce"/>.</summary>
    public static byte[] Request(ulong nonce)
    {
        var packet = new byte[Length];
        packet[0] = RequestHeader;
        BinaryPrimitives.WriteUInt64BigEndian(packet.AsSpan(OFF_TIME), nonce);
        return packet;
    }

    /// <summary>Reads a datagram that came back for the request made with <paramref name="nonce"/>.</summary>
    public static SntpReply Read(ReadOnlySpan<byte> reply, ulong nonce)
    {
        if (reply.Length < Length) return SntpReply.Rejected($"short reply ({reply.Length} bytes, {Length} expected)");
        if (BinaryPrimitives.ReadUInt64BigEndian(reply[OriginateOffset..]) != nonce) return SntpReply.Unmatched;
        var mode = reply[0] & 0x7;
        if (mode != ServerMode) return SntpReply.Rejected($"not a server reply (mode {mode}, {ServerMode} expected)");
        if (reply[0] >> 6 == 3) return SntpReply.Rejected("the server's own clock is not synchronised (leap indicator 3)");
        if (reply[1] == 0) return SntpReply.Rejected($"the server refused (kiss code {KissCode(reply)})");
        var transmit = reply.Slice(OFF_TIME, 8);
        if (NtpTimestamp.IsZero(transmit)) return SntpReply.Rejected("zero transmit time-stamp");
        return SntpReply.Answer(NtpTimestamp.Read(transmit));
    }

    private static string KissCode(ReadOnlySpan<byte> reply)
    {
        var code = Encoding.ASCII.GetString(reply.Slice(12, 4)).TrimEnd('\0');
        return code.All(c => c is >= ' ' and <= '~') && code.Length > 0 ? code : BinaryPrimitives.ReadUInt32BigEndian(reply[12..]).ToString("X8", CultureInfo.InvariantCulture);
    }
}
