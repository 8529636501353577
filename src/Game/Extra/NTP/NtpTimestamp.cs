using System.Buffers.Binary;

namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// The 64-bit time-stamps of NTP: whole seconds since 1900-01-01 00:00:00 UTC (big-endian, 32 bits)
/// and a fraction in units of 2^-32 s. The seconds wrap in February 2036; a value whose top bit is
/// clear is read as counting from that wrap, so the clock keeps working past it.
/// </summary>
public static class NtpTimestamp
{
    public static readonly DateTime Era0 = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>2036-02-07 06:28:16 UTC, where the 32-bit seconds start again from 0.</summary>
    public static readonly DateTime Era1 = Era0.AddTicks(0x1_0000_0000L * TimeSpan.TicksPerSecond);

    /// <summary>True when all eight bytes are zero: a time-stamp that was never set.</summary>
    public static bool IsZero(ReadOnlySpan<byte> stamp) => BinaryPrimitives.ReadUInt64BigEndian(stamp) == 0;

    /// <summary>The time of an 8-byte time-stamp, to the millisecond (finer parts are dropped).</summary>
    public static DateTime Read(ReadOnlySpan<byte> stamp)
    {
        var seconds = BinaryPrimitives.ReadUInt32BigEndian(stamp);
        var fraction = BinaryPrimitives.ReadUInt32BigEndian(stamp[4..]);
        var milliseconds = (long)(((ulong)fraction * 1000) >> 32);
        var era = (seconds & 0x8000_0000u) != 0 ? Era0 : Era1;
        return era.AddTicks(seconds * TimeSpan.TicksPerSecond + milliseconds * TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Writes <paramref name="utc"/> as an 8-byte time-stamp.</summary>
    public static void Write(DateTime utc, Span<byte> stamp)
    {
        var era = utc >= Era1 ? Era1 : Era0;
        var ticks = utc.Ticks - era.Ticks;
        if (ticks < 0) throw new ArgumentOutOfRangeException(nameof(utc), utc, "NTP time-stamps start in 1900.");
        var seconds = (ulong)(ticks / TimeSpan.TicksPerSecond);
        // Rounded up, so that reading (which drops what is below a millisecond) gives the same millisecond back.
        var fraction = ((ulong)(ticks % TimeSpan.TicksPerSecond) * 0x1_0000_0000UL + TimeSpan.TicksPerSecond - 1) / TimeSpan.TicksPerSecond;
        BinaryPrimitives.WriteUInt32BigEndian(stamp, (uint)seconds);
        BinaryPrimitives.WriteUInt32BigEndian(stamp[4..], (uint)fraction);
    }
}
