namespace Coingrove.Engine.Audio;

/// <summary>
/// Plays one clip at a time: loop, volume, mute, pause and resume. The source keeps time itself,
/// so it reports playing for exactly the clip's length (or until stopped when looping) whether
/// or not a sound device is there. Time starts counting on the frame after <see cref="Play"/>.
/// Deactivating the node stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private bool _voiceLoops;
    private float _volume = 1f;
    private bool _mute;
    private long _startedFrame = -1;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip) return;
            Stop();
            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            RefreshVolume();
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            RefreshVolume();
        }
    }

    public bool PlayOnAwake { get; set; }

    /// <summary>Playing and not paused.</summary>
    public bool IsPlaying => Started && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>The clip's length in seconds; 0 without a clip.</summary>
    public float Length => _clip?.Length ?? 0f;

    private bool Started { get; set; }

    private AudioSystem? System => Node?.World?.GetSystem<AudioSystem>();

    /// <summary>Plays the clip from its beginning (nothing without a clip).</summary>
    public void Play()
    {
        if (_clip == null) return;
        var world = Node.World;
        var system = world != null ? AudioSystem.Of(world) : null;
        system?.Register(this);
        Started = true;
        IsPaused = false;
        Time = 0;
        _startedFrame = world?.Time.FrameCount ?? -1;
        // A voice made for the other kind of play is made again (rare: the loop switch changed).
        if (_voice != null && _voiceLoops != Loop) ReleaseVoice();
        if (_voice == null) CreateVoice(system);
        RefreshVolume();
        _voice?.Play();
    }

    public void Stop()
    {
        if (!Started && !IsPaused) return;
        Started = false;
        IsPaused = false;
        Time = 0;
        _voice?.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPaused = true;
        _voice?.Pause();
    }

    /// <summary>Continues a paused source where it was.</summary>
    public void UnPause()
    {
        if (!IsPaused) return;
        IsPaused = false;
        _voice?.Resume();
    }

    internal void Advance(float dt, long frame)
    {
        if (!IsPlaying || _clip == null || frame == _startedFrame) return;
        Time += dt;
        if (Time < _clip.Length) return;
        if (Loop && _clip.Length > 0)
        {
            Time %= _clip.Length;
            // A looping voice wraps by itself, seamlessly; one made before the loop was switched on is started again.
            if (!_voiceLoops) _voice?.Play();
            return;
        }
        Started = false;
        Time = 0;
        _voice?.Stop();
    }

    internal void RefreshVolume() => _voice?.SetVolume(_mute ? 0f : _volume * (System?.MasterVolume ?? 1f));

    /// <summary>The device changed: play on the new one from where the old one was asked to be.</summary>
    internal void RebindVoice()
    {
        ReleaseVoice();
        if (_clip == null || !Started) return;
        CreateVoice(System);
        RefreshVolume();
        _voice?.Play();
        if (IsPaused) _voice?.Pause();
    }

    private void CreateVoice(AudioSystem? system)
    {
        if (_clip == null || system == null) return;
        _voiceLoops = Loop;
        _voice = system.Device.CreateVoice(_clip, Loop);
    }

    internal void ReleaseVoice()
    {
        _voice?.Dispose();
        _voice = null;
    }

    protected override void OnEnable()
    {
        AudioSystem.Of(World).Register(this);
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        System?.Unregister(this);
    }

    protected override void OnDestroy() => ReleaseVoice();
}
