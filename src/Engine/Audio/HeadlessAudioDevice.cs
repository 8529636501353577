namespace Coingrove.Engine.Audio;

/// <summary>A device that plays nothing; the sources above it keep every state as usual.</summary>
public sealed class HeadlessAudioDevice : IAudioDevice
{
    private sealed class SilentVoice : IAudioVoice
    {
        public void Play() { }

        public void Stop() { }

        public void Pause() { }

        public void Resume() { }

        public void SetVolume(float volume) { }

        public void Dispose() { }
    }

    private static readonly SilentVoice s_voice = new();

    public string Name => "headless";

    public bool IsSilent => true;

    public IAudioVoice CreateVoice(AudioClip clip, bool loop) => s_voice;

    public void Update() { }

    public void Dispose() { }
}
