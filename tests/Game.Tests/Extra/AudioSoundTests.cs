/*
 * Checks how the audio service plays, delays, mutes and stops sounds, and how it rents and returns
 * the sources they play on. Each test builds its own rig, makes its calls, steps the clock and
 * then compares the active sounds, the source counters and the load counts per path. The silent
 * clips last 0.5 s, and the waits are chosen around that length. Active sounds are keyed by full
 * path, so two plays of one path share a single entry while holding two sources.
 */
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Extra;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because each rig
/// installs its world on the current thread.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AudioSoundTests
{
    private const string Click = AudioRig.Base + "click.ogg";

    [Fact]
    public void The_service_keeps_its_sources_under_a_holder_that_survives_scene_loads()
    {
        using var rig = new AudioRig();
        var holder = rig.Holder;

        Assert.True(holder.SurvivesSceneChange);
        Assert.NotNull(holder.Find(AudioManager.TemplateName));

        rig.Audio.Quit();
        // The holder's destruction is checked only after a frame has been stepped.
        rig.Frames(1);
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void Simple_names_build_the_full_path_with_the_suffix_and_a_sound_goes_back_after_its_length()
    {
        using var rig = new AudioRig();

        // The service joins base path, name and suffix, so "click" with "ogg" becomes the key held
        // in Click, while the node is named by the short name alone.
        rig.Audio.SimplePlaySound("click", 0, "ogg");
        rig.Frames(1);

        var source = rig.Audio.ActiveSounds[Click];
        Assert.True(source.IsPlaying);
        Assert.Equal("click", source.Node.Name);

        // This is just past the clip's 0.5 s, so the sound has ended and its source must be back:
        // unlisted, not rented, inactive and without a clip.
        rig.Seconds(0.55);
        Assert.Empty(rig.Audio.ActiveSounds);
        Assert.Equal(0, rig.Audio.SourcesRented);
        Assert.False(source.Node.ActiveSelf);
        Assert.Null(source.Clip);
    }

    [Fact]
    public void A_muted_sound_rents_no_source_and_loads_nothing_even_when_muted_during_its_delay()
    {
        using var rig = new AudioRig(soundOn: false);
        rig.Audio.PlaySound(Click, 0);
        rig.Frames(2);
        Assert.Equal((0, 0), (rig.Audio.SourcesCreated, rig.Clips.Loads.Count));

        // The second half mutes while a sound is waiting. At 0.1 s of its 200 ms delay nothing is
        // rented yet, and at 0.3 s the delay has passed under the mute, so there is still no
        // source and no load.
        rig.Audio.SetSoundMute(false);
        rig.Audio.PlaySound(Click, 200);
        rig.Seconds(0.1);
        Assert.Equal(0, rig.Audio.SourcesRented);
        rig.Audio.SetSoundMute(true);
        rig.Seconds(0.2);
        Assert.Equal((0, 0), (rig.Audio.SourcesCreated, rig.Clips.Loads.Count));
    }

    [Fact]
    public void A_delayed_sound_starts_after_its_delay()
    {
        using var rig = new AudioRig();
        rig.Audio.PlaySound(Click, 250);

        // At 0.2 s the 250 ms delay is still running, and at 0.3 s it is over.
        rig.Seconds(0.2);
        Assert.Empty(rig.Audio.ActiveSounds);
        rig.Seconds(0.1);
        Assert.True(rig.Audio.ActiveSounds[Click].IsPlaying);
    }

    [Fact]
    public void The_same_path_twice_registers_only_the_later_source_and_stop_reaches_only_that_one()
    {
        using var rig = new AudioRig();
        rig.Audio.PlaySound(Click, 0);
        // The gap sets the two ends apart: the first sound is due to end at about 0.5 s, the
        // second at about 0.7 s.
        rig.Seconds(0.2);
        rig.Audio.PlaySound(Click, 0);
        rig.Frames(1);

        Assert.Equal(2, rig.Audio.SourcesRented);
        var later = rig.Audio.ActiveSounds[Click];
        // The entry now names the later source, so the earlier one has to be found among the
        // holder's children. Children that are not playing or have no source are filtered out, and
        // Single fails unless exactly one is left.
        var earlier = rig.Holder.Children.ToArray().Select(n => n.GetComponent<Coingrove.Engine.Audio.AudioSource>()).Single(s => s != null && s != later && s.IsPlaying);

        rig.Audio.StopSound(Click);
        Assert.False(later.IsPlaying);
        Assert.True(earlier!.IsPlaying);

        // The earlier one ending does not take the later one's entry with it.
        rig.Seconds(0.35);
        // At about 0.57 s the earlier sound is over. The later one was stopped but keeps its entry
        // until its own length has run out, so a stop does not return the source at once.
        Assert.Same(later, rig.Audio.ActiveSounds[Click]);
        rig.Seconds(0.3);
        Assert.Empty(rig.Audio.ActiveSounds);
        Assert.Equal(0, rig.Audio.SourcesRented);
    }

    [Fact]
    public void Muting_stops_the_active_sounds_and_unmuting_starts_them_again_from_the_beginning()
    {
        using var rig = new AudioRig();
        rig.Audio.PlaySound(Click, 0);
        rig.Seconds(0.2);
        var source = rig.Audio.ActiveSounds[Click];

        rig.Audio.SetSoundMute(true);
        Assert.False(source.IsPlaying);
        Assert.Same(source, rig.Audio.ActiveSounds[Click]);

        // About 0.2 s had been played before the mute, so a time of 0 shows a restart and not a
        // resume. The entry and its source stay the same throughout.
        rig.Audio.SetSoundMute(false);
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        rig.Audio.StopAllSound();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_failed_path_is_loaded_once_and_logged_on_every_use()
    {
        using var rig = new AudioRig();
        rig.Clips.Missing.Add(Click);

        // Three sounds and one music call make four uses of the path, hence four logged errors
        // against a single load attempt.
        for (var i = 0; i < 3; i++) rig.Audio.PlaySound(Click, 0);
        rig.Audio.PlayMusic(Click, 0.5f);
        rig.Frames(2);

        Assert.Equal(1, rig.Clips.Loads[Click]);
        Assert.Equal(4, rig.Errors.Count(e => e == AudioManager.LoadFailPrefix + Click));
        Assert.Empty(rig.Audio.ActiveSounds);
        // The music is still recorded and loops silently on a source without a clip.
        var track = rig.Audio.MusicTracks[Click];
        Assert.NotNull(track.AudioSource);
        Assert.Null(track.AudioSource!.Clip);
        Assert.Equal(1, rig.Audio.SourcesRented);
    }

    [Fact]
    public void The_preload_makes_one_source_a_frame_then_loads_each_clip_once()
    {
        using var rig = new AudioRig();
        string[] names = ["a.ogg", "b.ogg", "c.mp3"];

        var preload = rig.Audio.PreLoad("Assets/Other/", names);
        Assert.Equal("Assets/Other/", rig.Audio.BasePath);
        var made = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            // The count is read before each step, so the first value shows that one source is made
            // within the preload call itself. The next two frames add one each, and the last adds
            // none.
            made.Add(rig.Audio.SourcesCreated);
            rig.Frames(1);
        }

        Assert.Equal([1, 2, 3, 3], made);
        Assert.True(preload.IsCompletedSuccessfully);

        rig.Audio.SetLoadBasePath(AudioRig.Base);
        // Clearing the record leaves only the loads made from here on to be counted.
        rig.Clips.Loads.Clear();
        rig.Audio.PreLoad([Click]);
        rig.Frames(2);
        rig.Audio.PlaySound(Click, 0);
        rig.Audio.PlaySound(Click, 0);
        Assert.Equal(1, rig.Clips.Loads[Click]);
        // Sources made ahead are used before new ones are made.
        Assert.Equal(4, rig.Audio.SourcesCreated);
    }

    [Fact]
    public void Quitting_releases_every_clip_and_returns_every_source()
    {
        using var rig = new AudioRig();
        rig.Audio.PlaySound(Click, 0);
        rig.Audio.PlayMusic(AudioRig.Base + "game_background.ogg", 0.5f);
        rig.Frames(1);
        Assert.Equal(2, rig.Assets.LoadedCount);

        rig.Audio.Quit();
        // A second is longer than the 0.5 s clip, so the moment when the sound would have ended
        // also passes after the quit, and it must log no error.
        rig.Seconds(1);

        Assert.Equal(0, rig.Assets.LoadedCount);
        Assert.Empty(rig.Audio.ActiveSounds);
        Assert.Empty(rig.Errors);
    }
}
