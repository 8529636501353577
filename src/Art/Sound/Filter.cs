using System.Runtime.CompilerServices;
namespace Coingrove.Art.Sound;

/// <summary>A biquad filter (the usual audio cookbook shapes), one sample at a time.</summary>
public sealed class Filter
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _x1, _x2, _y1, _y2;

    private Filter()
    {
    }

    public static Filter LowPass(double hz, double q = 0.707) => Make(hz, q, (cos, alpha) => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2, alpha));

    public static Filter HighPass(double hz, double q = 0.707) => Make(hz, q, (cos, alpha) => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, alpha));

    /// <summary>Band pass with 0 dB at the centre.</summary>
    public static Filter BandPass(double hz, double q = 1) => Make(hz, q, (_, alpha) => (alpha, 0, -alpha, alpha));

    private static Filter Make(double hz, double q, Func<double, double, (double B0, double B1, double B2, double Alpha)> shape)
    {
        var w = 2 * Math.PI * Math.Clamp(hz, 10, SoundCanvas.SampleRate * 0.45) / SoundCanvas.SampleRate;
        var cos = Math.Cos(w);
        var alpha = Math.Sin(w) / (2 * q);
        var (b0, b1, b2, _) = shape(cos, alpha);
        var a0 = 1 + alpha;
        return new Filter { _b0 = b0 / a0, _b1 = b1 / a0, _b2 = b2 / a0, _a1 = -2 * cos / a0, _a2 = (1 - alpha) / a0 };
    }

    /// <summary>Takes another filter's shape and keeps this one's state (for a filter that moves).</summary>
    public void CopyCoefficientsFrom(Filter other)
    {
        (_b0, _b1, _b2, _a1, _a2) = (other._b0, other._b1, other._b2, other._a1, other._a2);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return (float)y;
    }

    /// <summary>Filters a whole track in place; on a loop it first hears the end, so the start carries on from it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(float[] track, bool circular)
    {
        // A second of the end is far longer than any of these filters remembers.
        if (circular)
            for (var i = Math.Max(0, track.Length - SoundCanvas.SampleRate); i < track.Length; i++) Process(track[i]);
        for (var i = 0; i < track.Length; i++) track[i] = Process(track[i]);
    }
}
