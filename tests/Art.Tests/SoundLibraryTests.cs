/*
 * Measures the finished sound library for loudness, clipping, clean loop points and repeatability.
 * SoundLibraryFixture bakes the whole catalogue once, and xUnit hands that one instance to the
 * tests here, which only read it. Samples are interleaved by channel, so frame f of channel c sits
 * at f * Channels + c.
 */
using Coingrove.Art.Sound;

namespace Coingrove.Art.Tests;

public sealed class SoundLibraryTests(SoundLibraryFixture library) : IClassFixture<SoundLibraryFixture>
{
    // Every clip the game plays or preloads, by its packaged file name.
    public static readonly TheoryData<string> GameSounds =
    [
        "game_background.ogg", "music_bg_brid.ogg", "music_bg_rain.ogg", "ui_pop_close.ogg", "ui_pop_open.ogg",
        "click.ogg", "pp_fly.mp3", "game_touchbranch1.ogg", "game_touchbranch2.ogg", "game_touchbranch3.ogg",
        "game_touchbranch_null1.ogg", "game_touchbranch_null2.ogg", "game_touchbranch_null3.ogg",
        "ui_upgrade_rank.ogg", "ui_upgrade_btn.ogg", "ui_task_complete.ogg", "game_unlock_branch.ogg",
        "game_tree_upgrade.ogg", "game_tree_grow.ogg", "game_prop_des.ogg",
    ];

    [Theory]
    [MemberData(nameof(GameSounds))]
    public void Every_sound_the_game_names_is_made_and_never_clips(string fileName)
    {
        Assert.True(SoundCatalog.TryGet(fileName, out var recipe));
        var sound = library[fileName];

        Assert.Equal(recipe.Loops, recipe.Kind != SoundKind.Effect);
        // Levels are in decibels, where a higher number is louder; the small margins here and
        // below let a measured level miss its mark slightly.
        Assert.True(sound.PeakDb <= SoundLevels.PeakCeilingDb + 0.05, $"{fileName} peaks at {sound.PeakDb:0.00} dBFS");
        Assert.InRange(sound.RmsDb, recipe.TargetRmsDb - 0.5, recipe.TargetRmsDb + 0.5);
    }

    [Fact]
    public void The_effects_are_within_three_decibels_of_each_other()
    {
        // Max and Min throw on an empty list, so a library without effects fails too.
        var effects = library.Sounds.Where(s => !s.Loops).Select(s => s.RmsDb).ToList();
        Assert.True(effects.Max() - effects.Min() <= 3, $"effects' RMS spread {effects.Max() - effects.Min():0.0} dB");
    }

    [Fact]
    public void Loops_join_without_a_step_and_effects_start_and_end_in_silence()
    {
        foreach (var sound in library.Sounds)
        {
            for (var c = 0; c < sound.Channels; c++)
            {
                var first = sound.Samples[c];
                // Counts back from the end: in stereo, channel 0 is at ^2 and channel 1 at ^1,
                // which together are the last frame.
                var last = sound.Samples[^(sound.Channels - c)];
                if (sound.Loops)
                {
                    // The jump from the last sample to the first is no bigger than a typical step inside the sound.
                    Assert.True(Math.Abs(first - last) <= 3 * TypicalStep(sound, c), $"{sound.FileName} channel {c} jumps {first - last} at its loop point");
                }
                else
                {
                    Assert.InRange(Math.Abs((int)first), 0, 2);
                    Assert.InRange(Math.Abs((int)last), 0, 2);
                }
            }
        }
    }

    [Fact]
    public void A_sound_comes_out_the_same_every_time()
    {
        Assert.True(SoundCatalog.TryGet("game_prop_des.ogg", out var recipe));
        // The fixture baked its copy in parallel with other sounds, so equality also shows that
        // the samples don't depend on what else is being baked.
        Assert.Equal(library["game_prop_des.ogg"].Samples, SoundBaker.Bake(recipe).Samples);
        // The copy is another object with equal values, so the hash has to come from content, not
        // identity.
        Assert.Equal(SoundBaker.ContentHash(recipe), SoundBaker.ContentHash(recipe with { }));
        Assert.NotEqual(SoundBaker.ContentHash(recipe), SoundBaker.ContentHash(recipe with { Revision = recipe.Revision + 1 }));
    }

    /// <summary>
    /// Root mean square of the frame-to-frame differences in one channel: steps of 3 and 4 give
    /// sqrt(25 / 2), about 3.5. With fewer than two frames the result is 0 / 0, NaN, and the
    /// caller's comparison is then false and fails the test.
    /// </summary>
    private static double TypicalStep(BakedSound sound, int channel)
    {
        var sum = 0.0;
        var n = 0;
        for (var f = 1; f < sound.Frames; f++, n++)
        {
            double d = sound.Samples[f * sound.Channels + channel] - sound.Samples[(f - 1) * sound.Channels + channel];
            sum += d * d;
        }
        return Math.Sqrt(sum / n);
    }
}
