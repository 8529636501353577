using Coingrove.Engine.Audio;
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Wiring;

namespace Coingrove.Scenarios.Tests;

[Collection(GameCollection.Name)]
public sealed class GameAudioTests
{
    [Fact]
    public void The_game_starts_its_music_and_bird_song_from_our_own_sounds_and_every_preloaded_clip_loads()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        // The preload makes one source a frame for its thirteen clips, then loads them.
        game.Frames(60);

        Assert.True(game.Log.Contains("Music: Assets/Asset/Audios/game_background.ogg looping at volume 0.5"));
        Assert.True(game.Log.Contains("Music: Assets/Asset/Audios/music_bg_brid.ogg looping at volume 1"));
        Assert.False(game.Log.Contains("Audio LoadFail:"), "every clip the game asked for was found");

        var playing = AudioSystem.Of(game.World).Sources.Where(s => s.IsPlaying).ToList();
        var tune = Assert.Single(playing, s => s.Clip?.Name == "game_background");
        Assert.True(tune.Loop);
        Assert.Equal(0.5f, tune.Volume);
        Assert.True(tune.Length > 20, "the background tune is a real piece of music, not a stand-in");
        var birds = Assert.Single(playing, s => s.Clip?.Name == "music_bg_brid");
        Assert.True(birds.Loop);
        Assert.Equal(1f, birds.Volume);
    }

    [Fact]
    public async Task A_stopped_sound_source_makes_nothing_more_in_the_background_and_still_makes_a_clip_asked_for()
    {
        // A cold cache: the sounds are being made when the game quits at once.
        var cache = Directory.CreateTempSubdirectory("coingrove-sounds-").FullName;
        var sounds = new ArtSoundSource(cache);
        await sounds.StopAsync();
        Assert.True(sounds.WarmUp.IsCompletedSuccessfully);
        Assert.True(sounds.TryLoad(ArtSoundSource.PathOf("ui_pop_open.ogg"), typeof(AudioClip), out var clip) && clip is AudioClip);
        // Nothing writes into the folder any more, so it goes at once (a writer would leave it not empty).
        Directory.Delete(cache, recursive: true);
    }
}
