/*
 * Stands in for the game's audio so that button tests can check which sounds were requested; both
 * sound-playing calls append to one list, while the music, mute, stop and preload calls leave no
 * trace.
 */
using Coingrove.Game.Extra.Audio;

namespace Coingrove.Game.Tests.Buttons;

/// <summary>Remembers the sounds asked for, in order, as "name.suffix"; everything else does nothing.</summary>
internal sealed class RecordingAudio(List<string>? journal = null) : IAudio
{
    /// <summary>
    /// A list passed in is used itself, not copied, so a caller can share one journal with other
    /// recorders and check the order across all of them.
    /// </summary>
    public List<string> Played { get; } = journal ?? [];

    /// <summary>
    /// The delay is dropped, so a test cannot see it here.
    /// </summary>
    public void SimplePlaySound(string name, int delay, string suffix) => Played.Add($"{name}.{suffix}");

    public Task PreLoad(IReadOnlyList<string> audioFullPath) => Task.CompletedTask;
    public Task PreLoad(string basePath, IReadOnlyList<string> names) => Task.CompletedTask;
    public void SetLoadBasePath(string basePath) { }
    /// <summary>
    /// Records the full path as given, without the "name.suffix" form.
    /// </summary>
    public void PlaySound(string audioFullPath, int delay) => Played.Add(audioFullPath);
    public void StopSound(string name) { }
    public void StopAllSound() { }
    public void SetSoundMute(bool mute) { }
    public Task SetMusicVolume(string fullPath, float mainMusicVolume, float duration) => Task.CompletedTask;
    public void SimplePlayMusic(string name, float volume, string suffix) { }
    public void PlayMusic(string fullPath, float volume) { }
    public void SetMusicMute(bool mute) { }
    public void SetMusicPause(bool isPause) { }
    public void SimpleOverlyingMusic(string name, float mainMusicVolume, float musicVolume, float duration) { }
    public void OverlyingMusic(string fullPath, float mainMusicVolume, float musicVolume, float duration) { }
    public void SimpleStopOverlyingMusic(string name, float mainMusicVolume, float duration) { }
    public void StopOverlyingMusic(string fullPath, float mainMusicVolume, float duration) { }
}
