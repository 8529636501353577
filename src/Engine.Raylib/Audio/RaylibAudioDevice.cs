using Coingrove.Engine.Audio;
using Coingrove.Engine.Logging;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Coingrove.Engine.Raylib.Audio;

/// <summary>
/// Plays clips through raylib. Each clip is uploaded once; every one-shot voice is an alias of it,
/// so many sources can play the same clip at once. A looping voice (music, ambience) is a stream
/// that raylib refills every frame and wraps at the end without a gap. Without a sound device it
/// warns once and runs silent. Use it from the main thread only.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new(ReferenceEqualityComparer.Instance);
    private readonly HeadlessAudioDevice _silent = new();
    private readonly List<LoopVoice> _loops = [];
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
        else _log.Info("Sound device open: raylib");
    }

    public string Name => "raylib";

    /// <summary>
    /// Linux lists its sound cards in /proc/asound/cards; a machine without any (a server, CI) has
    /// nothing to open, unless a sound server (PulseAudio, PipeWire) or the user's own ALSA
    /// configuration (a forwarded or virtual device) stands in for one.
    /// </summary>
    private static bool NoSoundCard()
    {
        if (!OperatingSystem.IsLinux()) return false;
        const string cards = "/proc/asound/cards";
        try
        {
            var hasCard = File.Exists(cards) && !File.ReadAllText(cards).Contains("no soundcards", StringComparison.OrdinalIgnoreCase);
            return !hasCard && !HasSoundServerOrAlsaConfig();
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool HasSoundServerOrAlsaConfig()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")))) return true;
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return !string.IsNullOrEmpty(home) && File.Exists(Path.Combine(home, ".asoundrc"));
    }

    public bool IsSilent => !_ready;

    public IAudioVoice CreateVoice(AudioClip clip, bool loop)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!_ready) return _silent.CreateVoice(clip, loop);
        if (loop) return CreateLoopVoice(clip);
        if (!_sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
            sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            Raylib_cs.Raylib.UnloadWave(wave);
            if (!Raylib_cs.Raylib.IsSoundValid(sound))
            {
                _log.Warning($"Sound '{clip.Name}' could not be loaded by the sound device; it stays silent.");
                return _silent.CreateVoice(clip, loop);
            }
            _sounds[clip] = sound;
        }
        return new Voice(Raylib_cs.Raylib.LoadSoundAlias(sound));
    }

    private IAudioVoice CreateLoopVoice(AudioClip clip)
    {
        var voice = LoopVoice.Open(clip, _loops.Remove);
        if (voice == null)
        {
            _log.Warning($"Sound '{clip.Name}' could not be streamed by the sound device; it stays silent.");
            return _silent.CreateVoice(clip, loop: true);
        }
        _loops.Add(voice);
        return voice;
    }

    /// <summary>Tops up every looping stream; raylib asks for more only where a buffer has been played.</summary>
    public void Update()
    {
        for (var i = 0; i < _loops.Count; i++) _loops[i].Refill();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_ready) return;
        foreach (var loop in _loops.ToArray()) loop.Dispose();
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
    /// <summary>
    /// A looping clip as a raylib music stream over the clip's WAV bytes. raylib reads those bytes
    /// while it plays, so they live in native memory that this voice frees when it goes.
    /// </summary>
    private sealed unsafe class LoopVoice : IAudioVoice
    {
        private readonly Music _music;
        private readonly byte* _wav;
        private readonly Func<LoopVoice, bool> _forget;
        private bool _disposed;

        private LoopVoice(Music music, byte* wav, Func<LoopVoice, bool> forget)
        {
            _music = music;
            _wav = wav;
            _forget = forget;
        }

        public static LoopVoice? Open(AudioClip clip, Func<LoopVoice, bool> forget)
        {
            var bytes = clip.ToWav();
            var wav = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(wav, bytes.Length));
            Music music;
            fixed (byte* type = ".wav\0"u8) music = Raylib_cs.Raylib.LoadMusicStreamFromMemory((sbyte*)type, wav, bytes.Length);
            if (!Raylib_cs.Raylib.IsMusicValid(music))
            {
                NativeMemory.Free(wav);
                return null;
            }
            music.Looping = true;
            return new LoopVoice(music, wav, forget);
        }

        public void Refill()
        {
            if (!_disposed) Raylib_cs.Raylib.UpdateMusicStream(_music);
        }

        public void Play()
        {
            if (_disposed) return;
            Raylib_cs.Raylib.StopMusicStream(_music);
            Raylib_cs.Raylib.PlayMusicStream(_music);
        }

        public void Stop()
        {
            if (!_disposed) Raylib_cs.Raylib.StopMusicStream(_music);
        }

        public void Pause()
        {
            if (!_disposed) Raylib_cs.Raylib.PauseMusicStream(_music);
        }

        public void Resume()
        {
            if (!_disposed) Raylib_cs.Raylib.ResumeMusicStream(_music);
        }

        public void SetVolume(float volume)
        {
            if (!_disposed) Raylib_cs.Raylib.SetMusicVolume(_music, volume);
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _forget(this);
            Raylib_cs.Raylib.StopMusicStream(_music);
            Raylib_cs.Raylib.UnloadMusicStream(_music);
            NativeMemory.Free(_wav);
        }
    }
}
