using System.Runtime.CompilerServices;
namespace Coingrove.Art.Sound;

/// <summary>Fast waveforms for the synthesiser: a sine table with interpolation, and envelope shapes.</summary>
public static class Osc
{
    private const int TableSize = 4096;
    private static readonly float[] s_sine = MakeSine();

    private static float[] MakeSine()
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / TableSize);
        return table;
    }

    /// <summary>sin(2π·phase), phase in cycles (any value).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sine(double phase)
    {
        var p = (phase - Math.Floor(phase)) * TableSize;
        var i = (int)p;
        var f = (float)(p - i);
        return s_sine[i] + (s_sine[i + 1] - s_sine[i]) * f;
    }

    /// <summary>A soft attack from 0 to 1 over <paramref name="attack"/> seconds (a raised sine, no corner).</summary>
    public static float Attack(double t, double attack) =>
        t >= attack ? 1f : t <= 0 ? 0f : (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / attack));

    /// <summary>An exponential decay that falls by 60 dB in <paramref name="decay60"/> seconds.</summary>
    public static float Decay(double t, double decay60) => (float)Math.Exp(-6.9078 * t / decay60);

    /// <summary>1 until <paramref name="end"/> minus <paramref name="release"/>, then a soft fall to 0 at <paramref name="end"/>.</summary>
    public static float Release(double t, double end, double release) =>
        t <= end - release ? 1f : t >= end ? 0f : (float)(0.5 + 0.5 * Math.Cos(Math.PI * (t - (end - release)) / release));
}
