/*
 * Lets game code play effects and music without knowing the player behind it. Buttons look it up
 * through CoreServices in Awake unless one was set before, and call it null-conditionally, so a
 * button without it still clicks, only silently. The Simple calls take a name where their
 * counterparts take a full path.
 */
namespace Coingrove.Game.Extra.Audio;

/// <summary>Sound effects and looping music. Volumes run 0..1; durations are seconds, delays milliseconds.</summary>
public interface IAudio
{
    Task PreLoad(IReadOnlyList<string> audioFullPath);

    Task PreLoad(string basePath, IReadOnlyList<string> names);

    void SetLoadBasePath(string basePath);

    /// <summary>
    /// The suffix comes without its dot: buttons pass "click", 0 and "ogg".
    /// </summary>
    void SimplePlaySound(string name, int delay, string suffix);

    void PlaySound(string audioFullPath, int delay);

    void StopSound(string name);

    void StopAllSound();

    void SetSoundMute(bool mute);

    Task SetMusicVolume(string fullPath, float mainMusicVolume, float duration);

    void SimplePlayMusic(string name, float volume, string suffix);

    void PlayMusic(string fullPath, float volume);

    void SetMusicMute(bool mute);

    void SetMusicPause(bool isPause);

    /// <summary>The name carries its extension; no suffix is added.</summary>
    void SimpleOverlyingMusic(string name, float mainMusicVolume, float musicVolume, float duration);

    void OverlyingMusic(string fullPath, float mainMusicVolume, float musicVolume, float duration);

    void SimpleStopOverlyingMusic(string name, float mainMusicVolume, float duration);

    void StopOverlyingMusic(string fullPath, float mainMusicVolume, float duration);
}
