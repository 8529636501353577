using Coingrove.Engine.Audio;
using Coingrove.Scenarios.Tests.Fixtures;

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
}
