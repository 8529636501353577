namespace Coingrove.Engine.Audio;

/// <summary>
/// The sound output under the audio sources: the raylib device plays through the speakers, the
/// headless device plays nothing. Sources keep their own state (playing, position), so both
/// devices behave the same to the game.
/// </summary>
public interface IAudioDevice : IDisposable
{
    string Name { get; }

    /// <summary>True when nothing will be heard (headless, or no sound hardware).</summary>
    bool IsSilent { get; }

    /// <summary>A playback channel for one clip, owned by one source.</summary>
    IAudioVoice CreateVoice(AudioClip clip);

    /// <summary>Called once per frame after the sources have updated.</summary>
    void Update();
}
