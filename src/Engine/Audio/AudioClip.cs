namespace Coingrove.Engine.Audio;

/// <summary>
/// A sound in memory: interleaved 16-bit PCM with its channel count and sample rate. Made from
/// PCM samples or from the bytes of a WAV file; immutable once made.
/// </summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    private AudioClip(string name, short[] samples, int channels, int sampleRate)
    {
        Name = name;
        _samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>Interleaved samples, <see cref="Channels"/> per frame.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Samples per channel.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>A clip from interleaved 16-bit samples.</summary>
    public static AudioClip FromPcm16(string name, ReadOnlySpan<short> samples, int channels, int sampleRate)
    {
        Validate(name, channels, sampleRate);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Sound '{name}': {samples.Length} samples do not split into {channels} channels.", nameof(samples));
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>A clip that takes <paramref name="samples"/> as its own, without a copy: the caller hands the array over and never changes it again.</summary>
    public static AudioClip AdoptPcm16(string name, short[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        Validate(name, channels, sampleRate);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Sound '{name}': {samples.Length} samples do not split into {channels} channels.", nameof(samples));
        return new AudioClip(name, samples, channels, sampleRate);
    }

    /// <summary>A clip from interleaved float samples in -1..1 (clipped beyond).</summary>
    public static AudioClip FromFloats(string name, ReadOnlySpan<float> samples, int channels, int sampleRate)
    {
        Validate(name, channels, sampleRate);
        if (samples.Length % channels != 0)
            throw new ArgumentException($"Sound '{name}': {samples.Length} samples do not split into {channels} channels.", nameof(samples));
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return new AudioClip(name, pcm, channels, sampleRate);
    }

    /// <summary>A clip from a WAV file's bytes (integer PCM of 8, 16, 24 or 32 bits, or 32-bit float).</summary>
    public static AudioClip FromWav(string name, ReadOnlySpan<byte> wav)
    {
        var (samples, channels, rate) = WavCodec.Decode(name, wav);
        return new AudioClip(name, samples, channels, rate);
    }

    /// <summary>The clip as a 16-bit PCM WAV file.</summary>
    public byte[] ToWav() => WavCodec.Encode(_samples, Channels, SampleRate);

    private static void Validate(string name, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (channels is < 1 or > 8) throw new ArgumentOutOfRangeException(nameof(channels), channels, $"Sound '{name}' must have 1 to 8 channels.");
        if (sampleRate is < 1000 or > 384_000) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, $"Sound '{name}' has an unusable sample rate.");
    }

    public override string ToString() => $"AudioClip({Name}, {Length:0.###} s)";
}
