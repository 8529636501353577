namespace Coingrove.Art.Sound.Recipes;

/// <summary>The two ambiences laid over the music: birds in the trees, and the money rain.</summary>
public static class Ambiences
{
    public static SoundRecipe Birds() => new("music_bg_brid.ogg", SoundKind.Ambience, 2, 24, RenderBirds) { TargetRmsDb = -30 };

    public static SoundRecipe Rain() => new("music_bg_rain.ogg", SoundKind.Ambience, 2, 16, RenderRain) { TargetRmsDb = -26 };

    /// <summary>A soft breeze in the leaves and, now and then, a bird: whistles, a trill, some twitter, near and far.</summary>
    private static void RenderBirds(SoundCanvas c)
    {
        var rng = new Rng(101);
        Breeze(c, rng, 120, 1000, 0.05, 3);

        var at = 0.6;
        while (at < c.Seconds)
        {
            var pan = rng.Range(-0.8, 0.8);
            var near = rng.Range(0.35, 1.0);
            switch (rng.Below(3))
            {
                case 0:
                    // "tee-oo", on notes of the key (E7 to C7, D7 to A6).
                    c.Mix(Voices.Chirp(Tone.Hz(100), Tone.Hz(96), 0.18, 9), at, 0.5 * near, pan);
                    c.Mix(Voices.Chirp(Tone.Hz(98), Tone.Hz(93), 0.24, 7), at + 0.27, 0.45 * near, pan);
                    break;
                case 1:
                    var notes = 7 + rng.Below(7);
                    var pitch = rng.Range(3000, 4200);
                    for (var i = 0; i < notes; i++)
                        c.Mix(Voices.Chirp(pitch * 0.8, pitch, 0.028), at + i * 0.045, 0.35 * near, pan);
                    break;
                default:
                    var chirps = 3 + rng.Below(3);
                    for (var i = 0; i < chirps; i++)
                    {
                        var top = rng.Range(3500, 5500);
                        c.Mix(Voices.Chirp(top, top * 0.7, rng.Range(0.04, 0.07)), at + i * rng.Range(0.09, 0.14), 0.3 * near, pan);
                    }
                    break;
            }
            at += rng.Range(1.1, 2.4);
        }
        Reverb.Apply(c, 0.25, 0.45, 0.5);
    }

    /// <summary>Rain on leaves with small drops all round and, here and there, a falling coin's glint in the key.</summary>
    private static void RenderRain(SoundCanvas c)
    {
        var rng = new Rng(202);
        for (var ch = 0; ch < c.Channels; ch++)
        {
            var track = c.Tracks[ch];
            for (var f = 0; f < c.Frames; f++) track[f] = rng.Noise() * 0.05f;
            Filter.HighPass(450).Run(track, circular: true);
            Filter.LowPass(4200).Run(track, circular: true);
            Filter.LowPass(4200).Run(track, circular: true);
        }
        Breeze(c, rng, 60, 320, 0.07, 2);

        var drops = (int)(c.Seconds * 45);
        for (var i = 0; i < drops; i++)
        {
            var hz = rng.Range(1600, 4200);
            c.Mix(Voices.Glide(hz, hz * 1.35, 0.008, rng.Range(0.018, 0.04), 0), rng.Range(0, c.Seconds), rng.Range(0.03, 0.09), rng.Range(-0.9, 0.9));
        }
        var glints = (int)(c.Seconds * 2.5);
        for (var i = 0; i < glints; i++)
            c.Mix(Voices.Bell(Tone.Hz(Tone.Pentatonic(rng.Below(8), 6)), 0.5, 0.6), rng.Range(0, c.Seconds), rng.Range(0.05, 0.1), rng.Range(-0.7, 0.7));
        Reverb.Apply(c, 0.18, 0.6, 0.4);
    }

    /// <summary>A band of noise that swells and settles a whole number of times per loop, so it joins up.</summary>
    private static void Breeze(SoundCanvas c, Rng rng, double lowHz, double highHz, double level, int swells)
    {
        for (var ch = 0; ch < c.Channels; ch++)
        {
            var bed = new float[c.Frames];
            for (var f = 0; f < bed.Length; f++) bed[f] = rng.Noise();
            Filter.HighPass(lowHz).Run(bed, circular: true);
            Filter.LowPass(highHz).Run(bed, circular: true);
            var track = c.Tracks[ch];
            for (var f = 0; f < bed.Length; f++)
            {
                var k = (double)f / bed.Length;
                var swell = 0.65 + 0.25 * Osc.Sine(swells * k + 0.25 + ch / 6.0) + 0.1 * Osc.Sine((swells * 2 + 1) * k + 0.25);
                track[f] += (float)(bed[f] * level * swell);
            }
        }
    }
}
