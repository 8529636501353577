namespace Coingrove.Art.Sound.Recipes;

/// <summary>The tree's sounds: coins, branch touches, growing, upgrading and unlocking, and the cash flying home.</summary>
public static class GameSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return Effect("game_prop_des.ogg", 0.6, Coin);
        // Touching a branch that pays: a light coin ting over a leaf rustle (kept soft: it is the sound heard most), three pitches for variety.
        int[] tings = [Tone.Major(2, 6), Tone.Major(4, 6), Tone.Major(5, 6)];
        for (var i = 0; i < tings.Length; i++)
        {
            var hz = Tone.Hz(tings[i]);
            var seed = (uint)(20 + i);
            yield return Effect($"game_touchbranch{i + 1}.ogg", 0.32, c =>
            {
                c.Mix(Voices.Bell(hz, 0.3, 0.7), 0.005, 0.7);
                c.Mix(Voices.Noise(new Rng(seed), 0.12, 2500, 6000, 0.004, 0.08), 0, 0.2);
            });
        }
        // Touching a bare branch: a soft knock of wood and a few leaves.
        int[] knocks = [Tone.Major(0, 4), Tone.Major(1, 4), Tone.Major(2, 4)];
        for (var i = 0; i < knocks.Length; i++)
        {
            var hz = Tone.Hz(knocks[i]);
            var seed = (uint)(30 + i);
            yield return Effect($"game_touchbranch_null{i + 1}.ogg", 0.22, c =>
            {
                c.Mix(Voices.Glide(hz * 1.5, hz, 0.015, 0.12, 0.35), 0, 0.8);
                c.Mix(Voices.Noise(new Rng(seed), 0.14, 1500, 4500, 0.005, 0.1), 0.01, 0.25);
            });
        }
        yield return Effect("game_tree_grow.ogg", 1.3, Grow);
        yield return Effect("game_tree_upgrade.ogg", 1.35, Upgrade);
        yield return Effect("game_unlock_branch.ogg", 1.7, Unlock);
        yield return Effect("pp_fly.mp3", 1.0, CashFlies);
    }

    private static SoundRecipe Effect(string file, double seconds, Action<SoundCanvas> render) => new(file, SoundKind.Effect, 1, seconds, render);

    /// <summary>The coin: two bright bell notes, D then G, the second one ringing.</summary>
    private static void Coin(SoundCanvas c)
    {
        c.Mix(Voices.Bell(Tone.Hz(Tone.Major(1, 6)), 0.12, 1), 0, 0.55);
        c.Mix(Voices.Bell(Tone.Hz(Tone.Major(4, 6)), 0.55, 1), 0.07, 0.75);
    }

    /// <summary>Growing: a mallet run up the pentatonic scale over a leafy rustle.</summary>
    private static void Grow(SoundCanvas c)
    {
        for (var i = 0; i < 6; i++)
            c.Mix(Voices.Pluck(Tone.Hz(Tone.Pentatonic(i, 5)), i == 5 ? 1.0 : 0.4, 0.8), i * 0.07, 0.55 + i * 0.05);
        c.Mix(Voices.Pluck(Tone.Hz(Tone.Major(0, 4)), 1.1, 0.4), 0, 0.4);
        c.Mix(Voices.Noise(new Rng(40), 0.6, 2000, 8000, 0.15, 0.5), 0, 0.12);
    }

    /// <summary>Upgrading the tree: air rising into a bright C chord.</summary>
    private static void Upgrade(SoundCanvas c)
    {
        c.Mix(Voices.Whoosh(new Rng(41), 0.45, 600, 5000), 0, 0.22);
        int[] chord = [Tone.Major(0, 5), Tone.Major(4, 5), Tone.Major(0, 6), Tone.Major(2, 6)];
        for (var i = 0; i < chord.Length; i++)
        {
            c.Mix(Voices.Bell(Tone.Hz(chord[i]), 0.95, 0.8), 0.34 + i * 0.025, 0.35);
            c.Mix(Voices.Pluck(Tone.Hz(chord[i]), 0.9, 0.6), 0.34 + i * 0.025, 0.3);
        }
    }

    /// <summary>Unlocking a branch, the biggest moment: a low note, a fast arpeggio up two octaves, a shimmer.</summary>
    private static void Unlock(SoundCanvas c)
    {
        c.Mix(Voices.Bass(Tone.Hz(Tone.Major(0, 3)), 1.2), 0, 0.5);
        int[] run = [Tone.Major(0, 5), Tone.Major(2, 5), Tone.Major(4, 5), Tone.Major(0, 6), Tone.Major(2, 6), Tone.Major(4, 6), Tone.Major(0, 7)];
        for (var i = 0; i < run.Length; i++)
        {
            var last = i == run.Length - 1;
            c.Mix(Voices.Pluck(Tone.Hz(run[i]), last ? 1.2 : 0.5, 0.8), i * 0.05, 0.45);
            c.Mix(Voices.Bell(Tone.Hz(run[i]), last ? 1.3 : 0.4, 0.7), i * 0.05 + 0.01, last ? 0.35 : 0.18);
        }
        var rng = new Rng(42);
        for (var i = 0; i < 10; i++)
            c.Mix(Voices.Bell(Tone.Hz(Tone.Pentatonic(5 + rng.Below(6), 6)), 0.3, 0.5), 0.35 + i * 0.06, 0.08);
    }

    /// <summary>Cash flying to the balance: a glittering run of tiny bells climbing with a breath of air.</summary>
    private static void CashFlies(SoundCanvas c)
    {
        c.Mix(Voices.Whoosh(new Rng(43), 0.8, 1500, 7000), 0, 0.12);
        var rng = new Rng(44);
        for (var i = 0; i < 14; i++)
        {
            var note = Tone.Pentatonic(i / 2 + rng.Below(2), 6);
            c.Mix(Voices.Bell(Tone.Hz(note), 0.28, 0.6), 0.02 + i * 0.05 + rng.Range(0, 0.015), 0.22 + 0.02 * i);
        }
    }
}
