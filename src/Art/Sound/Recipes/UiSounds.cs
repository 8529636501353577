namespace Coingrove.Art.Sound.Recipes;

/// <summary>The interface's sounds: soft clicks, pops for panels, the upgrade button and its rank chime, the task jingle.</summary>
public static class UiSounds
{
    public static IEnumerable<SoundRecipe> All()
    {
        yield return Effect("click.ogg", 0.09, Click);
        yield return Effect("ui_pop_open.ogg", 0.24, c => c.Mix(Voices.Glide(Tone.Hz(Tone.C4 + 7), Tone.Hz(Tone.C4 + 19), 0.07, 0.24, 0.3), 0));
        yield return Effect("ui_pop_close.ogg", 0.22, c => c.Mix(Voices.Glide(Tone.Hz(Tone.C4 + 19), Tone.Hz(Tone.C4 + 7), 0.08, 0.22, 0.2), 0));
        yield return Effect("ui_upgrade_btn.ogg", 0.16, c => c.Mix(Voices.Pluck(Tone.Hz(Tone.Major(2, 5)), 0.16, 0.7), 0));
        yield return Effect("ui_upgrade_rank.ogg", 0.9, RankUp);
        yield return Effect("ui_task_complete.ogg", 1.3, TaskComplete);
    }

    private static SoundRecipe Effect(string file, double seconds, Action<SoundCanvas> render) => new(file, SoundKind.Effect, 1, seconds, render);

    /// <summary>A short wooden tick: a high ping over a small body, no sharper than a fingertip on glass.</summary>
    private static void Click(SoundCanvas c)
    {
        c.Mix(Voices.Glide(Tone.Hz(Tone.Major(4, 6)), Tone.Hz(Tone.Major(4, 5)), 0.02, 0.06, 0.1), 0, 0.7);
        c.Mix(Voices.Glide(Tone.Hz(Tone.Major(4, 4)), Tone.Hz(Tone.Major(0, 4)), 0.03, 0.08, 0.2), 0, 0.6);
        c.Mix(Voices.Noise(new Rng(11), 0.02, 2000, 7000, 0.0005, 0.012), 0, 0.25);
    }

    /// <summary>The rank chime: C E G C rising, quick, on a bell.</summary>
    private static void RankUp(SoundCanvas c)
    {
        int[] notes = [Tone.Major(0, 6), Tone.Major(2, 6), Tone.Major(4, 6), Tone.Major(7, 6)];
        for (var i = 0; i < notes.Length; i++)
            c.Mix(Voices.Bell(Tone.Hz(notes[i]), 0.8 - i * 0.06, 0.8), i * 0.055, 0.6 + 0.1 * i);
    }

    /// <summary>A small reward jingle: G C E G on mallet and bell, the last note held, with a sparkle on top.</summary>
    private static void TaskComplete(SoundCanvas c)
    {
        int[] notes = [Tone.Major(4, 5), Tone.Major(0, 6), Tone.Major(2, 6), Tone.Major(4, 6)];
        for (var i = 0; i < notes.Length; i++)
        {
            var at = i * 0.085;
            var last = i == notes.Length - 1;
            c.Mix(Voices.Pluck(Tone.Hz(notes[i]), last ? 1.1 : 0.45, 0.9), at, 0.7);
            c.Mix(Voices.Bell(Tone.Hz(notes[i] + 12), last ? 1.0 : 0.35, 0.6), at, last ? 0.35 : 0.2);
        }
        c.Mix(Voices.Pluck(Tone.Hz(Tone.Major(0, 5)), 1.0, 0.5), 0.255, 0.4);
        c.Mix(Voices.Pluck(Tone.Hz(Tone.Major(2, 5)), 1.0, 0.5), 0.255, 0.3);
    }
}
