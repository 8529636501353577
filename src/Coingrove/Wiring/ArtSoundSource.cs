using Coingrove.Art.Sound;
using Coingrove.Engine.Audio;
using Hearth.Assets;

namespace Coingrove.Wiring;

/// <summary>
/// The sounds our synthesiser makes, by packaged path ("Assets/Asset/Audios/click.ogg"; the
/// ".ogg" and ".mp3" names are the game's, the clips are ours). Every sound is made once and kept
/// in the data folder's sound cache by content hash. Making or reading them starts on worker
/// threads as soon as the source exists, longest first, so by the time the game asks for a clip
/// it is usually ready; asking sooner waits for that one clip only.
/// </summary>
public sealed class ArtSoundSource : IAssetSource
{
    public const string Prefix = "Assets/Asset/Audios/";

    private readonly SoundCache _cache;
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);

    public ArtSoundSource(string cacheFolder, bool warmUpInBackground = true, Action<string>? warn = null)
    {
        _cache = new SoundCache(cacheFolder, warn);
        foreach (var recipe in SoundCatalog.All)
            _clips[recipe.FileName] = new Lazy<AudioClip>(() => ToEngine(_cache.Get(recipe, out _)), LazyThreadSafetyMode.ExecutionAndPublication);
        if (warmUpInBackground)
            WarmUp = Task.Run(() => Parallel.ForEach(_clips.Values, clip => { if (!_stopping) _ = clip.Value; }));
    }

    private volatile bool _stopping;

    /// <summary>Completes when every clip is ready (made or read); faults if one could not be made.</summary>
    public Task WarmUp { get; } = Task.CompletedTask;

    /// <summary>
    /// Starts no further clip and waits for those being made or read, so that nothing is written
    /// to the cache once the game has quit. A failure is not reported here: it is when the game
    /// asks for that clip.
    /// </summary>
    public Task StopWarmUpAsync()
    {
        _stopping = true;
        return BackgroundWork.Finish(WarmUp);
    }

    public static string PathOf(string fileName) => Prefix + fileName;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(AudioClip) || !path.StartsWith(Prefix, StringComparison.Ordinal)) return false;
        if (!_clips.TryGetValue(path[Prefix.Length..], out var clip)) return false;
        asset = clip.Value;
        return true;
    }

    // The baked sound is dropped after this, so the clip can have its samples without a copy.
    public static AudioClip ToEngine(BakedSound sound) => AudioClip.AdoptPcm16(sound.Name, sound.Samples, sound.Channels, sound.SampleRate);
}
