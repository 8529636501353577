using Coingrove.Engine;
using Coingrove.Engine.Audio;
using Coingrove.Engine.Threading;
using Coingrove.Game.App.Events;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Game.Extra.Audio;

/// <summary>
/// The game's sound effects and music. Every sound plays on a pooled source under
/// "[AudioSources]" that goes back to the pool when the clip is over; music is one main looping
/// track plus any number of looping overlays (ambience). Clips come from the asset file system by
/// packaged path and are cached by path, failures included, so a missing clip is asked for once.
/// Both mute switches start on: the extra-data service applies the player's switches at start.
/// </summary>
public sealed partial class AudioManager(HearthCore core) : IAudio, IAudioInternal
{
    public const string DefaultBasePath = "Assets/Asset/Audios/";
    public const string HolderName = "[AudioSources]";
    public const string TemplateName = "AudioSource";
    public const string LoadFailPrefix = "Audio LoadFail:";

    private bool _muteMusic = true;
    private bool _muteSound = true;
    private Dictionary<string, AssetHandle<AudioClip>?>? _audioAssets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioSource> _activeSource = new(StringComparer.Ordinal);
    private Node? _parent;
    private AudioSource? _audioSources;
    private IAssetFileSystem? _vfs;
    private readonly Dictionary<string, MusicInfo> _dicMusicInfo = new(StringComparer.Ordinal);
    private string _basePath = DefaultBasePath;
    private string _curMusicPath = string.Empty;
    private AudioSourcePool? _pool;

    private World World => core.World;

    /// <summary>Full path of the main music track; empty when there is none.</summary>
    internal string CurrentMusicPath => _curMusicPath;

    internal IReadOnlyDictionary<string, MusicInfo> MusicTracks => _dicMusicInfo;

    internal IReadOnlyDictionary<string, AudioSource> ActiveSounds => _activeSource;

    internal string BasePath => _basePath;

    internal bool SoundMuted => _muteSound;

    internal bool MusicMuted => _muteMusic;

    /// <summary>Sources made so far (idle and rented), the template not counted.</summary>
    internal int SourcesCreated => _pool?.CreatedCount ?? 0;

    internal int SourcesRented => _pool?.RentedCount ?? 0;

    public Task<HearthError?> Start()
    {
        try
        {
            var holder = new Node(HolderName);
            holder.MarkSurviveSceneChange();
            World.Scenes.Persistent.Add(holder);
            _parent = holder;
            var templateNode = new Node(TemplateName, holder);
            // The template is only copied, never played, so it stays out of the running sources.
            templateNode.SetActive(false);
            _audioSources = templateNode.AddComponent<AudioSource>();
            _pool = new AudioSourcePool(holder, _audioSources);
            _vfs = core.Resolve<IAssetFileSystem>();
            core.Events.Register(GameEventNames.EventAppFocus, OnAppFocus, GameEventNames.Group);
            return Task.FromResult<HearthError?>(null);
        }
        catch (Exception e)
        {
            return Task.FromResult<HearthError?>(new HearthError("AudioManager Error On Start", 406) { Exception = e });
        }
    }

    public void Quit()
    {
        core.Events.Remove(OnAppFocus, GameEventNames.EventAppFocus, GameEventNames.Group);
        if (_audioAssets != null)
        {
            foreach (var handle in _audioAssets.Values) handle?.Release();
            _audioAssets.Clear();
            _audioAssets = null;
        }
        foreach (var source in _activeSource.Values) _pool?.Return(source);
        _activeSource.Clear();
        _dicMusicInfo.Clear();
        _vfs = null;
        _pool = null;
        _parent?.Destroy();
        _parent = null;
        _audioSources = null;
    }

    public async Task PreLoad(IReadOnlyList<string> audioFullPath)
    {
        ArgumentNullException.ThrowIfNull(audioFullPath);
        var pool = _pool ?? throw new InvalidOperationException("The audio service has not started, so nothing can be preloaded.");
        // One new source a frame, so that start-up never stalls on making them.
        for (var i = 0; i < audioFullPath.Count; i++)
        {
            pool.AddIdle();
            await World.Scheduler.NextFrame();
        }
        foreach (var path in audioFullPath)
        {
            var handle = await TryLoadAsync(path);
            if (_audioAssets == null)
            {
                // The service quit while the clip was on its way.
                handle?.Release();
                return;
            }
            if (_audioAssets.TryGetValue(path, out var old) && old != null && old != handle) old.Release();
            _audioAssets[path] = handle;
        }
    }

    public Task PreLoad(string basePath, IReadOnlyList<string> names)
    {
        ArgumentNullException.ThrowIfNull(names);
        _basePath = basePath;
        return PreLoad([.. names.Select(n => basePath + n)]);
    }

    public void SetLoadBasePath(string basePath) => _basePath = basePath;

    public void SimplePlaySound(string name, int delay, string suffix) => PlaySound(_basePath + name + "." + suffix, delay);

    public void PlaySound(string audioFullPath, int delay)
    {
        if (_muteSound || string.IsNullOrEmpty(audioFullPath)) return;
        PlaySoundAsync(audioFullPath, delay).Forget(World, "playing " + audioFullPath);
    }

    public void StopSound(string name)
    {
        if (_activeSource.TryGetValue(name, out var source)) source.Stop();
    }

    public void StopAllSound()
    {
        foreach (var source in _activeSource.Values) source.Stop();
    }

    public void SetSoundMute(bool mute)
    {
        _muteSound = mute;
        foreach (var source in _activeSource.Values)
        {
            if (mute) source.Stop();
            else source.Play();
        }
    }

    private async Task PlaySoundAsync(string path, int delay)
    {
        if (delay != 0)
        {
            await World.Scheduler.Delay(delay, ignoreTimeScale: true);
            // Muted while it waited: a muted game stays silent.
            if (_muteSound) return;
        }
        var pool = _pool;
        if (pool == null) return;
        var (source, clip) = SourceWithClip(pool, path);
        if (clip == null)
        {
            pool.Return(source);
            return;
        }
        _activeSource[path] = source;
        source.Play();
        World.Log.Debug("Sound: " + path);
        await World.Scheduler.Delay((int)(clip.Length * 1000), ignoreTimeScale: true);
        // A later play of the same path owns the entry now; it leaves when that one ends.
        if (_activeSource.TryGetValue(path, out var registered) && registered == source) _activeSource.Remove(path);
        pool.Return(source);
    }

    /// <summary>A rented source with the clip of <paramref name="path"/> on it, if the clip loads.</summary>
    private (AudioSource Source, AudioClip? Clip) SourceWithClip(AudioSourcePool pool, string path)
    {
        var source = pool.Rent();
        var clip = GetClip(path);
        if (clip != null)
        {
            source.Node.Name = clip.Name;
            source.Clip = clip;
        }
        return (source, clip);
    }

    private AudioClip? GetClip(string path)
    {
        if (_audioAssets != null && !_audioAssets.ContainsKey(path)) _audioAssets[path] = TryLoad(path);
        var handle = _audioAssets?.GetValueOrDefault(path);
        if (handle != null) return handle.Asset;
        World.Log.Error(LoadFailPrefix + path);
        return null;
    }

    private AssetHandle<AudioClip>? TryLoad(string path)
    {
        if (_vfs == null) return null;
        try
        {
            return _vfs.Load<AudioClip>(path);
        }
        catch (Exception e)
        {
            World.Log.Warning($"The sound '{path}' could not be loaded: {e.Message}");
            return null;
        }
    }

    private async Task<AssetHandle<AudioClip>?> TryLoadAsync(string path)
    {
        if (_vfs == null) return null;
        try
        {
            return await _vfs.LoadAsync<AudioClip>(path);
        }
        catch (Exception e)
        {
            World.Log.Warning($"The sound '{path}' could not be preloaded: {e.Message}");
            return null;
        }
    }

    /// <summary>The music holds while the game is in the background, as a phone does with an app.</summary>
    private void OnAppFocus(object? payload)
    {
        if (payload is EventAppFocus focus) SetMusicPause(!focus.AppFocus);
    }
}
