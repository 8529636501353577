using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using System.Text;

namespace Coingrove.Art.Sound;

/// <summary>
/// Renders a recipe and finishes it: brought to its loudness, peaks held under the ceiling,
/// one-shots eased in and out so they start and end without a click, then dithered to 16 bits.
/// The same recipe always gives the same samples.
/// </summary>
public static class SoundBaker
{
    /// <summary>Bumped when the shared synthesis or finishing changes, so every cached sound is made again.</summary>
    public const int SynthRevision = 2;

    private const double EdgeIn = 0.002;
    private const double EdgeOut = 0.012;

    public static string ContentHash(SoundRecipe recipe)
    {
        var text = FormattableString.Invariant(
            $"synth{SynthRevision}|{recipe.FileName}|{recipe.Kind}|{recipe.Channels}|{recipe.Seconds}|{recipe.TargetRmsDb}|{SoundCanvas.SampleRate}|{recipe.Revision}");
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];
    }

    public static BakedSound Bake(SoundRecipe recipe)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var canvas = new SoundCanvas(recipe.Channels, recipe.Seconds, recipe.Loops);
        recipe.Render(canvas);
        var samples = canvas.Interleaved();
        if (SoundLevels.Rms(samples) <= 0) throw new InvalidOperationException($"The sound '{recipe.FileName}' rendered silence.");
        Level(samples, recipe.TargetRmsDb);
        if (!recipe.Loops) EaseEdges(samples, recipe.Channels);
        return new BakedSound(recipe.Name, recipe.FileName, ContentHash(recipe), recipe.Channels, SoundCanvas.SampleRate, recipe.Loops, Quantise(samples, recipe.Name));
    }

    /// <summary>Brings the RMS to the target; peaks that would pass the ceiling are rounded off softly, then the level is set again.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Level(float[] samples, double targetDb)
    {
        var ceiling = SoundLevels.FromDb(SoundLevels.PeakCeilingDb);
        var knee = ceiling * 0.6;
        for (var pass = 0; pass < 4; pass++)
        {
            var gain = SoundLevels.FromDb(targetDb) / SoundLevels.Rms(samples);
            var limited = false;
            for (var i = 0; i < samples.Length; i++)
            {
                var x = samples[i] * gain;
                var a = Math.Abs(x);
                if (a > knee)
                {
                    x = Math.Sign(x) * (knee + (ceiling - knee) * Math.Tanh((a - knee) / (ceiling - knee)));
                    limited = true;
                }
                samples[i] = (float)x;
            }
            if (!limited || Math.Abs(SoundLevels.ToDb(SoundLevels.Rms(samples)) - targetDb) < 0.25) return;
        }
    }

    private static void EaseEdges(float[] samples, int channels)
    {
        var frames = samples.Length / channels;
        var inFrames = Math.Min(frames / 2, SoundCanvas.ToFrames(EdgeIn));
        var outFrames = Math.Min(frames / 2, SoundCanvas.ToFrames(EdgeOut));
        for (var f = 0; f < inFrames; f++)
            for (var c = 0; c < channels; c++) samples[f * channels + c] *= Osc.Attack(f, inFrames);
        for (var f = 0; f < outFrames; f++)
            for (var c = 0; c < channels; c++) samples[(frames - 1 - f) * channels + c] *= Osc.Attack(f, outFrames);
    }

    /// <summary>A seed from a name that is the same in every process (string hash codes are not).</summary>
    public static uint StableSeed(string name)
    {
        var hash = 2166136261u;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        return hash | 1u;
    }

    /// <summary>To 16 bits with a little triangular dither, so quiet tails fade smoothly instead of stepping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static short[] Quantise(float[] samples, string name)
    {
        var rng = new Rng(StableSeed(name));
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var dither = (rng.Next() - rng.Next()) / 32768.0;
            result[i] = (short)Math.Clamp(Math.Round((samples[i] + dither) * 32767), -32767, 32767);
        }
        return result;
    }
}
