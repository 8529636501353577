namespace Coingrove.Engine.Audio;

/// <summary>
/// Runs the world's audio sources on unscaled time (sound ignores the game's time scale) and owns
/// the device they play through. The host puts its device in <see cref="Device"/>; until then the
/// sources play silently through a headless device.
/// </summary>
public sealed class AudioSystem : WorldSystem, IDisposable
{
    private readonly List<AudioSource> _sources = [];
    private IAudioDevice _device = new HeadlessAudioDevice();
    private float _masterVolume = 1f;

    /// <summary>The world's audio, added on first use.</summary>
    public static AudioSystem Of(World world) => world.GetSystem<AudioSystem>() ?? world.AddSystem(new AudioSystem());

    /// <summary>Where sound goes. Replacing it moves every source to the new device (playing ones restart there).</summary>
    public IAudioDevice Device
    {
        get => _device;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _device) return;
            var old = _device;
            _device = value;
            foreach (var s in _sources) s.RebindVoice();
            old.Dispose();
        }
    }

    /// <summary>Multiplies every source's volume.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set
        {
            _masterVolume = Math.Clamp(value, 0f, 1f);
            foreach (var s in _sources) s.RefreshVolume();
        }
    }

    public IReadOnlyList<AudioSource> Sources => _sources;

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source)) _sources.Add(source);
    }

    internal void Unregister(AudioSource source) => _sources.Remove(source);

    public override void Update()
    {
        var dt = World.Time.UnscaledDeltaTime;
        var frame = World.Time.FrameCount;
        for (var i = 0; i < _sources.Count; i++) _sources[i].Advance(dt, frame);
        _device.Update();
    }

    public override void Shutdown() => Dispose();

    /// <summary>Releases every voice and the device.</summary>
    public void Dispose()
    {
        foreach (var s in _sources.ToArray()) s.ReleaseVoice();
        _sources.Clear();
        _device.Dispose();
    }
}
