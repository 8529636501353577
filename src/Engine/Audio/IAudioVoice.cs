namespace Coingrove.Engine.Audio;

/// <summary>One clip playing on a device; its source tells it what to do.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>Starts from the beginning.</summary>
    void Play();

    void Stop();

    void Pause();

    void Resume();

    /// <summary>0..1, already including mute and the master volume.</summary>
    void SetVolume(float volume);
}
