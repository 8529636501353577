using Coingrove.Engine.Audio;
using Coingrove.Engine.Logging;
using Raylib_cs;

namespace Coingrove.Engine.Raylib.Audio;

/// <summary>
/// Plays clips through raylib. Each clip is uploaded once; every voice is an alias of it, so many
/// sources can play the same clip at once. Without a sound device it warns once and runs silent.
/// Use it from the main thread only.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HeadlessAudioDevice _silent = new();
    private readonly EngineLog _log;
    private bool _ready;
    private bool _disposed;

    public RaylibAudioDevice(EngineLog log)
    {
        _log = log;
        if (NoSoundCard())
        {
            // Opening the device would only make the sound library print pages of errors.
            _log.Warning("No sound card found; the game runs without sound.");
            return;
        }
        // raylib would print its own warning too; ours below is the one that says what it means.
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Error);
        Raylib_cs.Raylib.InitAudioDevice();
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        _ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        if (!_ready) _log.Warning("No sound device could be opened; the game runs without sound.");
    }

    public string Name => "raylib";

    /// <summary>Linux lists its sound cards in /proc/asound/cards; a machine without any (a server, CI) has nothing to open.</summary>
    private static bool NoSoundCard()
    {
        if (!OperatingSystem.IsLinux()) return false;
        const string cards = "/proc/asound/cards";
        try
        {
            return !File.Exists(cards) || File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
        }
        catch (IOException)
        {
            return false;
        }
    }

    public bool IsSilent => !_ready;

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_ready) return _silent.CreateVoice(clip);
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            Raylib_cs.Raylib.UnloadWave(wave);
            if (!Raylib_cs.Raylib.IsSoundValid(sound))
            {
                _log.Warning($"Sound '{clip.Name}' could not be loaded by the sound device; it stays silent.");
                return _silent.CreateVoice(clip);
            }
            _sounds[clip] = sound;
        }
        return new Voice(Raylib_cs.Raylib.LoadSoundAlias(sound));
    }

    public void Update() { }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        foreach (var sound in _sounds.Values) Raylib_cs.Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib_cs.Raylib.CloseAudioDevice();
        _ready = false;
    }

    private sealed class Voice(Sound alias) : IAudioVoice
    {
        private bool _disposed;

        public void Play()
        {
            if (_disposed) return;
            Raylib_cs.Raylib.StopSound(alias);
            Raylib_cs.Raylib.PlaySound(alias);
        }

        public void Stop()
        {
            if (!_disposed) Raylib_cs.Raylib.StopSound(alias);
        }

        public void Pause()
        {
            if (!_disposed) Raylib_cs.Raylib.PauseSound(alias);
        }

        public void Resume()
        {
            if (!_disposed) Raylib_cs.Raylib.ResumeSound(alias);
        }

        public void SetVolume(float volume)
        {
            if (!_disposed) Raylib_cs.Raylib.SetSoundVolume(alias, volume);
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            Raylib_cs.Raylib.StopSound(alias);
            Raylib_cs.Raylib.UnloadSoundAlias(alias);
        }
    }
}
