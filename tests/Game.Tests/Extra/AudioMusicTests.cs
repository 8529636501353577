/*
 * Checks the looping main track and the overlays played with it, using an AudioRig whose time the
 * tests advance with Frames and Seconds. MusicTracks is keyed by AudioRig.Base plus the file name
 * with its extension, and an entry remembers its volume apart from the source that plays it.
 * Muting gives the sources back but keeps the entries, so the tests compare MusicTracks with
 * SourcesRented. SimpleOverlyingMusic takes the overlay's name, the main track's new volume, the
 * overlay's own volume and the fade time in seconds.
 */
using Coingrove.Engine.Tweening;
using Coingrove.Game.App.Events;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Extra;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class AudioMusicTests
{
    private const string Main = "game_background.ogg";
    private const string Birds = "music_bg_brid.ogg";
    private const string Rain = "music_bg_rain.ogg";

    [Fact]
    public void The_main_track_and_an_overlay_loop_at_their_volumes_and_the_overlay_name_keeps_its_extension()
    {
        using var rig = new AudioRig();
        // The main track's extension is a separate argument, while an overlay's name already
        // includes it; both lead to the same form of key.
        rig.Audio.SimplePlayMusic("game_background", 0.5f, "ogg");
        rig.Audio.SimpleOverlyingMusic(Birds, 0.5f, 1f, 0);
        rig.Frames(1);

        Assert.Equal(AudioRig.Base + Main, rig.Audio.CurrentMusicPath);
        var (main, birds) = (rig.Track(Main)!, rig.Track(Birds)!);
        Assert.Equal((true, true, 0.5f), (main.IsPlaying, main.Loop, main.Volume));
        Assert.Equal((true, true, 1f), (birds.IsPlaying, birds.Loop, birds.Volume));

        rig.Seconds(1.2);
        Assert.True(main.IsPlaying);

        rig.Audio.SimplePlayMusic("other", 0.8f, "ogg");
        Assert.False(rig.Audio.MusicTracks.ContainsKey(AudioRig.Base + Main));
        // A new main track replaces the old one and leaves the overlay alone, so the two sources
        // are the new track and the birds.
        Assert.Equal(2, rig.Audio.SourcesRented);
        Assert.Equal(0.8f, rig.Track("other.ogg")!.Volume);
    }

    [Fact]
    public void Muting_keeps_every_track_and_unmuting_restores_each_at_its_own_volume()
    {
        using var rig = new AudioRig(musicOn: false);
        rig.Audio.SimplePlayMusic("game_background", 0.5f, "ogg");
        rig.Audio.SimpleOverlyingMusic(Birds, 0.5f, 1f, 0);
        rig.Audio.SimpleOverlyingMusic(Rain, 0.5f, 0.7f, 0);
        Assert.Equal(0, rig.Audio.SourcesRented);
        // Tracks asked for while muted are recorded without a source, which is what unmuting later
        // builds on.
        Assert.All(rig.Audio.MusicTracks.Values, t => Assert.Null(t.AudioSource));

        rig.Audio.SetMusicMute(false);
        Assert.Equal((0.5f, 1f, 0.7f), (rig.Track(Main)!.Volume, rig.Track(Birds)!.Volume, rig.Track(Rain)!.Volume));
        Assert.All(rig.Audio.MusicTracks.Values, t => Assert.True(t.AudioSource!.IsPlaying));

        rig.Audio.SetMusicMute(true);
        Assert.Equal(0, rig.Audio.SourcesRented);
        Assert.Equal(3, rig.Audio.MusicTracks.Count);

        rig.Audio.SetMusicMute(false);
        Assert.Equal(3, rig.Audio.SourcesRented);
        Assert.Equal((0.5f, 1f, 0.7f), (rig.Track(Main)!.Volume, rig.Track(Birds)!.Volume, rig.Track(Rain)!.Volume));
    }

    [Fact]
    public void A_fade_runs_on_the_game_clock_and_its_end_volume_is_remembered()
    {
        using var rig = new AudioRig();
        rig.Audio.SimplePlayMusic("game_background", 1f, "ogg");
        var main = rig.Track(Main)!;

        rig.Audio.SimpleOverlyingMusic(Rain, 0.2f, 1f, 0.3f);
        rig.Seconds(0.15);
        // Halfway through the 0.3 second fade from 1 to 0.2 the volume is about 0.6; the range
        // leaves room for frame steps.
        Assert.InRange(main.Volume, 0.55f, 0.65f);
        rig.Seconds(0.2);

        Assert.Equal(0.2f, main.Volume, 4);
        // This remembered volume is what unmuting restores, so it has to be the end of the fade
        // and not its start.
        Assert.Equal(0.2f, rig.Audio.MusicTracks[AudioRig.Base + Main].Volume, 4);
        // The overlay starts at its volume at once.
        Assert.Equal(1f, rig.Track(Rain)!.Volume);
    }

    [Fact]
    public void A_fade_to_the_current_volume_or_of_a_track_that_is_not_playing_does_nothing()
    {
        using var rig = new AudioRig();
        rig.Audio.SimplePlayMusic("game_background", 0.5f, "ogg");
        var main = rig.Track(Main)!;

        // The track is already at 0.5, so the two-second fade completes at once and starts no
        // tween.
        var same = rig.Audio.SetMusicVolume(AudioRig.Base + Main, 0.5f, 2f);
        Assert.True(same.IsCompleted);
        Assert.False(rig.World.Tweens().IsTweening(main));
        Assert.True(rig.Audio.SetMusicVolume(AudioRig.Base + "nothing.ogg", 0.1f, 2f).IsCompleted);

        // Stopping an overlay that is not playing only moves the main volume.
        rig.Audio.SimpleStopOverlyingMusic(Rain, 0.3f, 0);
        // A fade time of 0 sets the volume immediately, without advancing the clock.
        Assert.Equal(0.3f, main.Volume);
        Assert.Single(rig.Audio.MusicTracks);
    }

    [Fact]
    public void The_money_rain_swaps_the_overlays_and_repeating_an_overlay_leaves_one_source()
    {
        using var rig = new AudioRig();
        rig.Audio.SimplePlayMusic("game_background", 0.5f, "ogg");
        rig.Audio.SimpleOverlyingMusic(Birds, 0.5f, 1f, 0);

        rig.Audio.SimpleOverlyingMusic(Rain, 0.5f, 1f, 0.3f);
        rig.Audio.SimpleStopOverlyingMusic(Birds, 0.5f, 0.3f);
        rig.Audio.SimpleOverlyingMusic(Rain, 0.5f, 1f, 0.3f);
        // Runs past the 0.3 second fades, after which the stopped birds overlay must have left
        // MusicTracks.
        rig.Seconds(0.4);

        Assert.Equal([AudioRig.Base + Main, AudioRig.Base + Rain], rig.Audio.MusicTracks.Keys.Order());
        // One source for the main track and one for the rain, although the rain was started twice.
        Assert.Equal(2, rig.Audio.SourcesRented);
    }

    [Fact]
    public void Pause_and_focus_hold_every_track_and_do_nothing_while_muted()
    {
        using var rig = new AudioRig();
        rig.Audio.SimplePlayMusic("game_background", 0.5f, "ogg");
        rig.Audio.SimpleOverlyingMusic(Birds, 0.5f, 1f, 0);
        // The sources are captured while playing, so the checks below show that pausing and
        // resuming keep the same ones.
        var tracks = new[] { rig.Track(Main)!, rig.Track(Birds)! };

        rig.Core.Events.Call(GameEventNames.EventAppFocus, new EventAppFocus(false));
        Assert.All(tracks, t => Assert.True(t.IsPaused));
        rig.Core.Events.Call(GameEventNames.EventAppFocus, new EventAppFocus(true));
        Assert.All(tracks, t => Assert.True(t.IsPlaying));

        rig.Audio.SetMusicPause(true);
        Assert.All(tracks, t => Assert.True(t.IsPaused));
        rig.Audio.SetMusicPause(false);

        rig.Audio.SetMusicMute(true);
        // A pause requested while muted is not remembered: the tracks play again as soon as the
        // sound returns.
        rig.Audio.SetMusicPause(true);
        rig.Audio.SetMusicMute(false);
        Assert.All(rig.Audio.MusicTracks.Values, t => Assert.True(t.AudioSource!.IsPlaying));
    }
}
