/*
 * Bakes the whole sound catalogue in parallel, then writes the WAV files and a levels table, which
 * is also printed. Run keeps recipes, baked sounds and timings in three collections that share one
 * index, and Table relies on that pairing. The exit code is 2 for bad arguments, 1 if a sound
 * peaks at 0 dBFS or above, and 0 otherwise.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Coingrove.Art.Sound;
using Coingrove.Wiring;

namespace Coingrove.Tools.Sounds;

/// <summary>
/// <c>coingrove sounds [--out DIR]</c>: makes every sound of the game afresh and writes each as a
/// WAV file, with a table of lengths and levels (sounds.md) to check loudness and headroom by.
/// </summary>
public static class SoundsCommand
{
    public const string Usage = "usage: coingrove sounds [--out DIR]";

    public static int Run(string[] args)
    {
        var outDir = "sounds";
        for (var i = 0; i < args.Length; i++)
        {
            // The increment consumes the folder name too. A trailing --out has no value and falls
            // through to the error, and a repeated --out lets the last one win.
            if (args[i] == "--out" && i + 1 < args.Length) outDir = args[++i];
            else
            {
                Console.Error.WriteLine(args[i] == "--out" ? "sounds: --out needs a folder" : $"sounds: unknown option {args[i]}");
                Console.Error.WriteLine(Usage);
                return 2;
            }
        }

        var watch = Stopwatch.StartNew();
        var recipes = SoundCatalog.All;
        var baked = new BakedSound[recipes.Count];
        var took = new double[recipes.Count];
        // Each iteration writes only its own slot, so the arrays need no lock and stay in recipe
        // order. A failed bake throws here, before any folder or file is created.
        Parallel.For(0, recipes.Count, i =>
        {
            var one = Stopwatch.StartNew();
            baked[i] = SoundBaker.Bake(recipes[i]);
            took[i] = one.Elapsed.TotalMilliseconds;
        });
        watch.Stop();

        Directory.CreateDirectory(outDir);
        foreach (var sound in baked)
            File.WriteAllBytes(Path.Combine(outDir, sound.Name + ".wav"), ArtSoundSource.ToEngine(sound).ToWav());
        var table = Table(recipes, baked, took);
        File.WriteAllText(Path.Combine(outDir, "sounds.md"), table);
        Console.Write(table);
        Console.WriteLine($"made {baked.Length} sounds in {watch.Elapsed.TotalSeconds:0.00} s; wrote {Path.GetFullPath(outDir)}");
        // Tests the unrounded peak: -0.3 passes, 0 fails. The files and table are already written,
        // so a failing run can still be examined.
        return baked.Any(s => s.PeakDb >= 0) ? 1 : 0;
    }

    /// <summary>The levels table, with the spread of the effects' loudness and the highest peak below it.</summary>
    public static string Table(IReadOnlyList<SoundRecipe> recipes, IReadOnlyList<BakedSound> baked, IReadOnlyList<double> milliseconds)
    {
        var text = new StringBuilder();
        text.AppendLine("| Sound | Packaged as | Kind | Channels | Length (s) | Peak (dBFS) | RMS (dBFS) | Made in (ms) |");
        text.AppendLine("|---|---|---|---|---|---|---|---|");
        // Joins the three lists by index before sorting, since sorting one alone would break the
        // match.
        var rows = recipes.Select((r, i) => (First: r, Second: baked[i], Ms: milliseconds[i])).OrderBy(p => p.First.Kind).ThenBy(p => p.First.FileName, StringComparer.Ordinal).ToList();
        foreach (var (recipe, sound, ms) in rows)
            text.AppendLine(CultureInfo.InvariantCulture, $"| {sound.Name} | {sound.FileName} | {recipe.Kind} | {sound.Channels} | {sound.Seconds:0.000} | {sound.PeakDb:0.0} | {sound.RmsDb:0.0} | {ms:0} |");
        var effects = rows.Where(p => p.First.Kind == SoundKind.Effect).Select(p => p.Second.RmsDb).ToList();
        text.AppendLine();
        // Min and Max throw on an empty list, so at least one recipe must be an effect. Levels of
        // -20.0 and -14.5 give a spread of 5.5 dB. The peak covers every kind of sound.
        text.AppendLine(CultureInfo.InvariantCulture, $"Effects' RMS from {effects.Min():0.0} to {effects.Max():0.0} dBFS (spread {effects.Max() - effects.Min():0.0} dB); highest peak {baked.Max(s => s.PeakDb):0.0} dBFS.");
        return text.ToString();
    }
}
