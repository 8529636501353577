using System.Runtime.CompilerServices;
namespace Coingrove.Art.Sound;

/// <summary>Loudness targets and level measurement (peak and RMS in dB below full scale).</summary>
public static class SoundLevels
{
    /// <summary>No sample goes above this: a little headroom below full scale, so nothing clips.</summary>
    public const double PeakCeilingDb = -1.0;

    /// <summary>
    /// Effects sit a little below full loudness: they play at full volume over the music (which
    /// the game plays at half), and two of them at once still leave room before the mix clips.
    /// </summary>
    public static double DefaultTarget(SoundKind kind) => kind switch
    {
        SoundKind.Effect => -22,
        SoundKind.Music => -20,
        _ => -28,
    };

    public static double ToDb(double amplitude) => amplitude <= 1e-9 ? -180 : 20 * Math.Log10(amplitude);

    public static double FromDb(double db) => Math.Pow(10, db / 20);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static double Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs((int)s));
        return peak / 32768.0;
    }

    public static double Rms(ReadOnlySpan<short> samples)
    {
        if (samples.IsEmpty) return 0;
        var sum = 0.0;
        foreach (var s in samples) sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length) / 32768.0;
    }
}
