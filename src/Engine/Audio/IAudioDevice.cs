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

    /// <summary>
    /// A playback channel for one clip, owned by one source. A looping voice goes back to the
    /// start on its own, without a gap, each time it reaches the end; the others stop there.
    /// </summary>
    IAudioVoice CreateVoice(AudioClip clip, bool loop);

    /// <summary>Called once per frame after the sources have updated.</summary>
    void Update();
}
