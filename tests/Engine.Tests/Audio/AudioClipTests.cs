/*
 * Passes WAV data through AudioClip, which holds 16-bit samples whatever the source format. Wav
 * builds small files by hand, so that FromWav can be fed formats other than the one ToWav produces
 * in the round trip. Bad input is expected to raise InvalidDataException with the clip's name in
 * the message.
 */
using System.Buffers.Binary;
using Coingrove.Engine.Audio;

namespace Coingrove.Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// Lays out a 44-byte header, with one format chunk and one data chunk, and the data after it.
    /// Byte rate and block align, at offsets 28 and 32, stay zero.
    /// </summary>
    private static byte[] Wav(ushort format, ushort bits, ushort channels, int rate, byte[] data)
    {
        var wav = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(wav);
        // The RIFF size leaves out the first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(20), format);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        BinaryPrimitives.WriteUInt16LittleEndian(wav.AsSpan(34), bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data.Length);
        data.CopyTo(wav.AsSpan(44));
        return wav;
    }

    [Fact]
    public void Pcm_round_trips_through_wav_with_its_length()
    {
        // One second of stereo. The cast wraps past 32767 (4682 * 7 = 32774 becomes -32762), so
        // both signs are covered.
        var samples = Enumerable.Range(0, 22050 * 2).Select(i => (short)(i * 7)).ToArray();
        var clip = AudioClip.FromPcm16("click", samples, 2, 22050);
        Assert.Equal(1f, clip.Length);
        var back = AudioClip.FromWav("click", clip.ToWav());
        Assert.Equal(2, back.Channels);
        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(samples, back.Samples.ToArray());
    }

    /// <summary>
    /// Unsigned 8-bit is centred on 128, so 255 becomes 127 * 256 = 32512. Signed 24-bit keeps its
    /// upper two bytes. Float 1.0 ends at the top value, 32767, and -0.5 at -16384.
    /// </summary>
    [Theory]
    [InlineData((ushort)1, (ushort)8, new byte[] { 0, 128, 255 }, new short[] { -32768, 0, 32512 })]
    [InlineData((ushort)1, (ushort)24, new byte[] { 0, 0, 0x80, 0xFF, 0xFF, 0x7F }, new short[] { -32768, 32767 })]
    [InlineData((ushort)3, (ushort)32, new byte[] { 0, 0, 0x80, 0x3F, 0, 0, 0, 0xBF }, new short[] { 32767, -16384 })]
    public void Other_sample_formats_become_16_bit(ushort format, ushort bits, byte[] data, short[] expected)
    {
        var clip = AudioClip.FromWav("x", Wav(format, bits, 1, 8000, data));
        Assert.Equal(expected, clip.Samples.ToArray());
    }

    [Theory]
    [InlineData("not a wav at all", "not a WAV file")]
    [InlineData("adpcm", "not supported")]
    public void Bad_files_fail_with_a_message_naming_the_sound(string kind, string message)
    {
        // The kind picks the bytes: a well-formed header with format 2, or 16 bytes of text,
        // shorter than a header.
        var bytes = kind == "adpcm" ? Wav(2, 4, 1, 8000, [1, 2]) : "not a wav at all"u8.ToArray();
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("coin_fly", bytes));
        Assert.Contains("coin_fly", e.Message, StringComparison.Ordinal);
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }
}
