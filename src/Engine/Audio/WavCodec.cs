/*
 * Converts between WAV bytes and interleaved 16-bit samples. Decode walks the chunks, remembers
 * the format fields and the data bytes, checks them once the walk has ended and only then converts
 * the samples, so the two chunks may come in either order. Encode writes a fixed 44-byte header
 * followed by the samples. Neither keeps state between calls, and input that Decode cannot use
 * ends in an InvalidDataException naming the sound.
 */
using System.Buffers.Binary;
using System.Text;

namespace Coingrove.Engine.Audio;

/// <summary>Reads RIFF WAVE files into 16-bit PCM and writes 16-bit PCM WAV files.</summary>
internal static class WavCodec
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    internal static (short[] Samples, int Channels, int SampleRate) Decode(string name, ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"Sound '{name}' is not a WAV file (no RIFF/WAVE header).");

        int channels = 0, rate = 0, bits = 0;
        ushort format = 0;
        var data = ReadOnlySpan<byte>.Empty;
        var haveData = false;
        var pos = 12;
        while (pos + 8 <= wav.Length)
        {
            var id = wav.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(pos + 4, 4));
            var body = pos + 8;
            // The declared size can exceed what is left, as in a truncated file, so it is cut to
            // the remaining bytes. Comparing as uint keeps sizes above int.MaxValue from turning
            // negative.
            var available = (int)Math.Min(size, (uint)(wav.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) throw new InvalidDataException($"Sound '{name}': the WAV format chunk is too short.");
                var fmt = wav.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format keeps its real tag at offset 24. If the chunk is too short
                // to hold it, the tag stays extensible and is rejected below.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = wav.Slice(body, available);
                haveData = true;
            }
            // Chunk bodies are padded to an even length: a 5-byte body advances by 6.
            pos = body + available + (available & 1);
        }

        if (channels == 0) throw new InvalidDataException($"Sound '{name}': the WAV file has no format chunk.");
        if (!haveData) throw new InvalidDataException($"Sound '{name}': the WAV file has no data chunk.");
        // A rate above int.MaxValue turned negative in the cast, so the lower limit rejects it
        // too.
        if (channels > 8 || rate < 1000) throw new InvalidDataException($"Sound '{name}': {channels} channels at {rate} Hz cannot be played.");
        var isFloat = format == FormatFloat && bits == 32;
        if (!(format == FormatPcm && bits is 8 or 16 or 24 or 32) && !isFloat)
            throw new InvalidDataException($"Sound '{name}': WAV format {format} with {bits} bits per sample is not supported (integer PCM or 32-bit float only).");

        var bytesPerSample = bits / 8;
        // Integer division drops a trailing partial frame: 11 bytes of 16-bit stereo hold 5
        // samples, which is 2 whole frames, so count is 4.
        var count = data.Length / bytesPerSample / channels * channels;
        var samples = new short[count];
        for (var i = 0; i < count; i++)
        {
            var s = data.Slice(i * bytesPerSample, bytesPerSample);
            // 8-bit samples are unsigned around 128, so 0 becomes -32768 and 255 becomes 32512.
            // 24-bit and 32-bit integers keep their top two bytes. Floats are clamped first, so
            // 1.5 gives 32767 instead of overflowing the cast.
            samples[i] = isFloat
                ? (short)Math.Round(Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f) * short.MaxValue)
                : bits switch
                {
                    8 => (short)((s[0] - 128) << 8),
                    16 => BinaryPrimitives.ReadInt16LittleEndian(s),
                    24 => (short)((s[2] << 8) | s[1]),
                    _ => (short)(BinaryPrimitives.ReadInt32LittleEndian(s) >> 16),
                };
        }
        return (samples, channels, rate);
    }

    internal static byte[] Encode(ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        var dataBytes = samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        var span = wav.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own tag and size field: four samples make 8 data bytes, a
        // 52-byte file and 44 here.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], FormatPcm);
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)sampleRate);
        // Bytes per second, then bytes per frame: 44100 Hz stereo gives 176400 and 4.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(sampleRate * channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(channels * 2));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        for (var i = 0; i < samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], samples[i]);
        return wav;
    }
}
