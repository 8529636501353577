using System.Runtime.CompilerServices;
namespace Coingrove.Art.Sound;

/// <summary>
/// Where a sound is rendered: one float track per channel at <see cref="SampleRate"/>. Sounds
/// are mixed in at a time with a gain and a stereo position. A looping canvas is circular:
/// what is mixed past its end continues at its start.
/// </summary>
public sealed class SoundCanvas
{
    public const int SampleRate = 44100;

    public SoundCanvas(int channels, double seconds, bool circular)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A sound has one or two channels.");
        if (seconds <= 0 || seconds > 600) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A sound lasts between 0 and 600 seconds.");
        Channels = channels;
        Frames = (int)Math.Round(seconds * SampleRate);
        Circular = circular;
        Tracks = new float[channels][];
        for (var c = 0; c < channels; c++) Tracks[c] = new float[Frames];
    }

    public int Channels { get; }

    public int Frames { get; }

    public bool Circular { get; }

    public double Seconds => (double)Frames / SampleRate;

    /// <summary>One array of samples per channel (left, right).</summary>
    public float[][] Tracks { get; }

    public static int ToFrames(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>Mixes a mono sound in at <paramref name="atSeconds"/>; pan runs from -1 (left) to 1 (right).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(ReadOnlySpan<float> sound, double atSeconds, double gain = 1, double pan = 0)
    {
        // Equal power: a sound in the middle is as loud as one at either side.
        var angle = (Math.Clamp(pan, -1, 1) + 1) * Math.PI / 4;
        var left = (float)(gain * (Channels == 1 ? 1 : Math.Cos(angle) * Math.Sqrt(2)));
        var right = (float)(gain * Math.Sin(angle) * Math.Sqrt(2));
        var start = ToFrames(atSeconds);
        var from = 0;
        while (from < sound.Length)
        {
            // Runs of the sound that land in one stretch of the canvas (a loop wraps to its start).
            var at = start + from;
            if (Circular) at = ((at % Frames) + Frames) % Frames;
            else if (at < 0)
            {
                from = -start;
                continue;
            }
            else if (at >= Frames) break;
            var count = Math.Min(sound.Length - from, Frames - at);
            var l = Tracks[0].AsSpan(at, count);
            for (var i = 0; i < count; i++) l[i] += sound[from + i] * left;
            if (Channels == 2)
            {
                var r = Tracks[1].AsSpan(at, count);
                for (var i = 0; i < count; i++) r[i] += sound[from + i] * right;
            }
            from += count;
        }
    }

    /// <summary>Adds a value to one channel's sample (wrapping on a circular canvas).</summary>
    public void Add(int channel, int frame, float value)
    {
        if (Circular) frame = ((frame % Frames) + Frames) % Frames;
        else if (frame < 0 || frame >= Frames) return;
        Tracks[channel][frame] += value;
    }

    /// <summary>The channels interleaved (left, right, left, ...).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float[] Interleaved()
    {
        var result = new float[Frames * Channels];
        for (var f = 0; f < Frames; f++)
            for (var c = 0; c < Channels; c++) result[f * Channels + c] = Tracks[c][f];
        return result;
    }
}
