namespace Coingrove.Art.Sound.Recipes;

/// <summary>
/// The main music, "game_background.ogg": sixteen calm bars in C major at 90 beats a minute — a
/// kalimba tune over a soft marimba arpeggio, a warm pad and a round bass, with a little shaker
/// and room. The last bar (G) leads back into the first (C), and the canvas wraps, so the loop
/// is seamless.
/// </summary>
public static class BackgroundTune
{
    private const double Eighth = 60.0 / 90 / 2;
    private const double Bar = Eighth * 8;
    private const int Bars = 16;

    // Pitch classes (C = 0) of each bar's chord, root first.
    private static readonly int[][] s_chords =
    [
        [0, 4, 7, 11], [9, 0, 4, 7], [5, 9, 0, 4], [7, 11, 2, 4],
        [0, 4, 7, 11], [4, 7, 11, 2], [5, 9, 0, 4], [7, 11, 2, 9],
        [9, 0, 4, 7], [5, 9, 0, 4], [0, 4, 7, 11], [7, 11, 2, 4],
        [5, 9, 0, 4], [4, 7, 11, 2], [2, 5, 9, 0], [7, 11, 2, 5],
    ];

    // The tune, bar by bar: (eighth within the bar, note, length in eighths). 72 is C5.
    private static readonly (int At, int Note, int Length)[][] s_tune =
    [
        [(0, 76, 2), (2, 79, 2), (4, 81, 1), (5, 79, 1), (6, 76, 2)],
        [(0, 72, 3), (3, 76, 1), (4, 74, 2), (6, 72, 2)],
        [(0, 69, 2), (2, 72, 2), (4, 77, 2), (6, 76, 2)],
        [(0, 74, 3), (3, 76, 1), (4, 74, 2), (6, 71, 2)],
        [(0, 72, 2), (2, 76, 2), (4, 79, 2), (6, 84, 2)],
        [(0, 83, 3), (3, 79, 1), (4, 76, 4)],
        [(0, 81, 2), (2, 79, 1), (3, 77, 1), (4, 76, 2), (6, 72, 2)],
        [(0, 74, 3), (3, 76, 1), (4, 79, 4)],
        [(0, 81, 2), (2, 79, 2), (4, 76, 2), (6, 79, 2)],
        [(0, 81, 3), (3, 84, 1), (4, 81, 2), (6, 77, 2)],
        [(0, 79, 2), (2, 76, 2), (4, 72, 2), (6, 76, 2)],
        [(0, 74, 4), (4, 76, 2), (6, 74, 2)],
        [(0, 72, 2), (2, 77, 2), (4, 81, 2), (6, 79, 2)],
        [(0, 79, 3), (3, 76, 1), (4, 71, 2), (6, 74, 2)],
        [(0, 77, 2), (2, 76, 2), (4, 74, 2), (6, 72, 2)],
        [(0, 74, 4), (4, 71, 2), (6, 67, 2)],
    ];

    private static readonly int[] s_arpeggio = [0, 2, 1, 2, 3, 2, 1, 2];

    public static SoundRecipe Recipe() => new("game_background.ogg", SoundKind.Music, 2, Bars * Bar, Render);

    private static void Render(SoundCanvas c)
    {
        var rng = new Rng(7);
        // Chords and notes come round again and again: each distinct note is rendered once.
        var notes = new Dictionary<(char Voice, int Note, double Seconds), float[]>();
        float[] Note(char voice, int note, double seconds, Func<float[]> render)
        {
            if (!notes.TryGetValue((voice, note, seconds), out var sound)) notes[(voice, note, seconds)] = sound = render();
            return sound;
        }

        for (var bar = 0; bar < Bars; bar++)
        {
            var start = bar * Bar;
            var chord = s_chords[bar];
            var root = 36 + chord[0];
            if (root < 40) root += 12;
            var second = root + (bar % 2 == 0 ? 7 : 12);
            c.Mix(Note('b', root, Eighth * 3.8, () => Voices.Bass(Tone.Hz(root), Eighth * 3.8)), start, 0.34);
            c.Mix(Note('b', second, Eighth * 3.6, () => Voices.Bass(Tone.Hz(second), Eighth * 3.6)), start + 4 * Eighth, 0.24);

            for (var i = 0; i < chord.Length; i++)
            {
                var note = 55 + ((chord[i] - 7 + 12) % 12);
                c.Mix(Note('p', note, Bar, () => Voices.Pad(Tone.Hz(note), Bar + 0.9, 0.5, 0.9)), start, 0.075, -0.5 + i / 3.0);
            }

            for (var step = 0; step < 8; step++)
            {
                var note = 60 + ((chord[s_arpeggio[step]] - 0 + 12) % 12);
                var accent = step % 2 == 0 ? 1.0 : 0.75;
                c.Mix(Note('a', note, 0.9, () => Voices.Pluck(Tone.Hz(note), 0.9, 0.45, 3)), start + step * Eighth + Humanise(rng), 0.085 * accent, -0.35);
                if (step % 2 == 1)
                    c.Mix(Note('s', step, 0, () => Voices.Noise(new Rng(8), 0.06, 5000, 11000, 0.004, 0.05)), start + step * Eighth + Humanise(rng), 0.018 * accent, 0.4);
            }

            foreach (var (at, note, length) in s_tune[bar])
            {
                var seconds = length * Eighth + 0.7;
                c.Mix(Note('m', note, seconds, () => Voices.Pluck(Tone.Hz(note), seconds, 0.8)), start + at * Eighth + Humanise(rng), rng.Range(0.24, 0.29), 0.15);
            }

            if (bar % 4 == 3)
                c.Mix(Voices.Bell(Tone.Hz(84 + chord[1] % 12), 1.6, 0.5), start + 6 * Eighth, 0.05, 0.5);
        }
        Reverb.Apply(c, 0.22, 0.82, 0.35);
    }

    // A few milliseconds either way, so the mallets sound played rather than stamped.
    private static double Humanise(Rng rng) => rng.Range(-0.006, 0.006);
}
