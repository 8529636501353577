namespace Coingrove.Art.Sound;

/// <summary>A finished sound: interleaved 16-bit samples at <see cref="SampleRate"/>, with what it was made from.</summary>
public sealed record BakedSound(string Name, string FileName, string ContentHash, int Channels, int SampleRate, bool Loops, short[] Samples)
{
    public int Frames => Samples.Length / Channels;

    public double Seconds => (double)Frames / SampleRate;

    public double PeakDb => SoundLevels.ToDb(SoundLevels.Peak(Samples));

    public double RmsDb => SoundLevels.ToDb(SoundLevels.Rms(Samples));
}
