using System.Runtime.CompilerServices;
namespace Coingrove.Art.Sound;

/// <summary>
/// The synthesiser's instruments. Each renders one note (or one noise gesture) as a mono
/// buffer, peaking near 1, that a recipe mixes onto its canvas.
/// </summary>
public static class Voices
{
    private const double Rate = SoundCanvas.SampleRate;

    /// <summary>A soft mallet (kalimba, marimba): a sine whose FM brightness fades faster than its body.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pluck(double hz, double seconds, double brightness = 1, double ratio = 2)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        var (body, bodyFall) = (1.0, Fall(seconds));
        var (index, indexFall) = (brightness * 1.6 / (2 * Math.PI), Fall(0.12));
        var attack = SoundCanvas.ToFrames(0.003);
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            var modulator = Osc.Sine(hz * ratio * t) * index;
            var env = i < attack ? Osc.Attack(i, attack) * body : body;
            result[i] = (float)(env * Osc.Sine(hz * t + modulator));
            body *= bodyFall;
            index *= indexFall;
        }
        return result;
    }

    /// <summary>A bell or coin: a few slightly stretched partials, the high ones dying first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bell(double hz, double seconds, double shine = 1)
    {
        (double Ratio, double Level, double Life)[] partials = [(1, 1, 1), (2.01, 0.45 * shine, 0.55), (3.02, 0.22 * shine, 0.35), (4.17, 0.12 * shine, 0.22), (5.43, 0.06 * shine, 0.15)];
        var result = new float[SoundCanvas.ToFrames(seconds)];
        var norm = 1 / partials.Sum(p => p.Level);
        foreach (var (ratio, level, life) in partials)
        {
            var f = hz * ratio;
            if (f > Rate * 0.45) continue;
            var (env, fall) = (norm * level, Fall(seconds * life));
            for (var i = 0; i < result.Length; i++)
            {
                result[i] += (float)(env * Osc.Sine(f * i / Rate));
                env *= fall;
            }
        }
        var attack = SoundCanvas.ToFrames(0.002);
        for (var i = 0; i < Math.Min(attack, result.Length); i++) result[i] *= Osc.Attack(i, attack);
        return result;
    }

    /// <summary>A warm held chord tone: detuned sines with their octave, slow in and out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pad(double hz, double seconds, double attack = 0.6, double release = 1.0)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            var body = Osc.Sine(hz * 0.998 * t) + Osc.Sine(hz * 1.002 * t + 0.3) + 0.35 * Osc.Sine(hz * 2.001 * t + 0.1) + 0.12 * Osc.Sine(hz * 3 * t);
            result[i] = (float)(body / 2.47 * Osc.Attack(t, attack) * Osc.Release(t, seconds, release));
        }
        return result;
    }

    /// <summary>A round bass note: a sine with a touch of its octave, plucked and held.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Bass(double hz, double seconds)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        var (pluck, fall) = (1.0, Fall(0.8));
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            var env = Osc.Attack(t, 0.01) * (0.55 + 0.45 * pluck) * Osc.Release(t, seconds, 0.12);
            result[i] = (float)(env * (Osc.Sine(hz * t) * 0.85 + Osc.Sine(2 * hz * t) * 0.15));
            pluck *= fall;
        }
        return result;
    }

    /// <summary>A sine that glides from one pitch to another (a bubble or a pop), then rings out.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Glide(double fromHz, double toHz, double glide, double seconds, double overtone = 0.25)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        var phase = 0.0;
        var lnRatio = Math.Log(toHz / fromHz);
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            var k = 1 - t / glide;
            var hz = k > 0 ? fromHz * Math.Exp(lnRatio * (1 - k * k)) : toHz;
            phase += hz / Rate;
            var env = Osc.Attack(t, 0.004) * Osc.Decay(t, seconds);
            result[i] = (float)(env * (Osc.Sine(phase) + overtone * Osc.Sine(2 * phase)) / (1 + overtone));
        }
        return result;
    }

    /// <summary>A burst of filtered noise (a rustle, a tick, a whoosh) with a soft attack and an exponential fall.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Noise(Rng rng, double seconds, double lowHz, double highHz, double attack = 0.002, double decay60 = 0.1)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        var high = Filter.HighPass(lowHz);
        var low = Filter.LowPass(highHz);
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            result[i] = low.Process(high.Process(rng.Noise())) * Osc.Attack(t, attack) * Osc.Decay(t, decay60);
        }
        return Normalised(result);
    }

    /// <summary>A noise sweep whose band rises (or falls) over its length: air moving past.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Whoosh(Rng rng, double seconds, double fromHz, double toHz)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            var k = t / seconds;
            // A new band pass every few milliseconds follows the sweep without zipper noise worth hearing.
            result[i] = rng.Noise() * (float)(Math.Sin(Math.PI * k) * Math.Sin(Math.PI * k));
        }
        var filtered = new float[result.Length];
        const int block = 64;
        var state = Filter.BandPass(fromHz, 2);
        for (var i = 0; i < result.Length; i++)
        {
            if (i % block == 0)
            {
                var next = Filter.BandPass(fromHz * Math.Pow(toHz / fromHz, (double)i / result.Length), 2);
                state.CopyCoefficientsFrom(next);
            }
            filtered[i] = state.Process(result[i]);
        }
        return Normalised(filtered);
    }

    /// <summary>A bird's chirp: a quick whistle sweeping between two pitches with a little trill.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Chirp(double fromHz, double toHz, double seconds, double trillHz = 0)
    {
        var result = new float[SoundCanvas.ToFrames(seconds)];
        var phase = 0.0;
        for (var i = 0; i < result.Length; i++)
        {
            var t = i / Rate;
            var k = t / seconds;
            var hz = fromHz + (toHz - fromHz) * Osc.Sine(k / 4);
            if (trillHz > 0) hz *= 1 + 0.04 * Osc.Sine(trillHz * t);
            phase += hz / Rate;
            var env = Osc.Sine(k / 2);
            result[i] = (float)(env * env * Osc.Sine(phase));
        }
        return result;
    }

    /// <summary>The factor per sample of a decay that falls by 60 dB in <paramref name="decay60"/> seconds.</summary>
    private static double Fall(double decay60) => Math.Exp(-6.9078 / (decay60 * Rate));

    /// <summary>Scales a buffer so its peak is 1.</summary>
    public static float[] Normalised(float[] sound)
    {
        var peak = SoundLevels.Peak(sound);
        if (peak <= 0) return sound;
        for (var i = 0; i < sound.Length; i++) sound[i] = (float)(sound[i] / peak);
        return sound;
    }
}
