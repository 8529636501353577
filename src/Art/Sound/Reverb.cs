using System.Runtime.CompilerServices;

namespace Coingrove.Art.Sound;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, the classic Schroeder
/// shape) that gives music and ambiences air. On a loop the room first hears the end of the
/// canvas, so the reverb at the start carries the tail of the end and the loop has no seam.
/// </summary>
public static class Reverb
{
    private static readonly int[] s_combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    private static readonly int[] s_allPasses = [556, 441, 341, 225];
    private const int StereoSpread = 23;

    // Longer than the largest room takes to fall silent.
    private const double PrimeSeconds = 5;

    /// <summary>Adds the room's sound of the canvas to itself: <paramref name="wet"/> of reverb, 0..1 room size.</summary>
    public static void Apply(SoundCanvas canvas, double wet, double room = 0.8, double damp = 0.3)
    {
        var prime = canvas.Circular ? Math.Min(canvas.Frames, SoundCanvas.ToFrames(PrimeSeconds)) : 0;
        // The mono sum feeds the room; a looping canvas puts its last seconds in front.
        var input = new float[prime + canvas.Frames];
        var gain = 0.015f / canvas.Channels;
        for (var c = 0; c < canvas.Channels; c++)
        {
            var track = canvas.Tracks[c];
            for (var f = 0; f < prime; f++) input[f] += track[canvas.Frames - prime + f] * gain;
            for (var f = 0; f < canvas.Frames; f++) input[prime + f] += track[f] * gain;
        }
        var feedback = (float)(0.7 + 0.28 * room);
        Parallel.For(0, canvas.Channels, c =>
        {
            var output = Room(input, c * StereoSpread, feedback, (float)damp);
            var track = canvas.Tracks[c];
            var scale = (float)(wet * 3);
            for (var f = 0; f < canvas.Frames; f++) track[f] += scale * output[prime + f];
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] Room(float[] input, int spread, float feedback, float damp)
    {
        var output = new float[input.Length];
        foreach (var length in s_combs)
        {
            var buffer = new float[length + spread];
            var (at, state) = (0, 0f);
            for (var f = 0; f < input.Length; f++)
            {
                var y = buffer[at];
                state = y * (1 - damp) + state * damp;
                buffer[at] = input[f] + state * feedback;
                if (++at == buffer.Length) at = 0;
                output[f] += y;
            }
        }
        foreach (var length in s_allPasses)
        {
            var buffer = new float[length + spread];
            var at = 0;
            for (var f = 0; f < output.Length; f++)
            {
                var delayed = buffer[at];
                buffer[at] = output[f] + delayed * 0.5f;
                output[f] = delayed - output[f];
                if (++at == buffer.Length) at = 0;
            }
        }
        return output;
    }
}
