using Coingrove.Art.Sound;
using Coingrove.Engine.Audio;
using Hearth.Assets;

namespace Coingrove.Wiring;

/// <summary>
/// The sounds our synthesiser makes, by packaged path ("Assets/Asset/Audios/click.ogg"; the
/// ".ogg" and ".mp3" names are the game's, the clips are ours). Every sound is made once and kept
/// in the data folder's sound cache by content hash. Making or reading them starts on worker
/// threads as soon as the source exists, longest first, so by the time the game asks for a clip
/// it is usually ready; asking sooner waits for that one clip only. A game that quits stops the
/// making with <see cref="StopAsync"/>, so nothing writes into its data folder after it has quit.
/// </summary>
public sealed class ArtSoundSource : IAssetSource
{
    public const string Prefix = "Assets/Asset/Audios/";

    private readonly SoundCache _cache;
    private readonly Dictionary<string, Lazy<AudioClip>> _clips = new(StringComparer.Ordinal);
    private volatile bool _stopping;

    public ArtSoundSource(string cacheFolder, bool warmUpInBackground = true, Action<string>? warn = null)
    {
        _cache = new SoundCache(cacheFolder, warn);
        foreach (var recipe in SoundCatalog.All)
            _clips[recipe.FileName] = new Lazy<AudioClip>(() => ToEngine(_cache.Get(recipe, out _)), LazyThreadSafetyMode.ExecutionAndPublication);
        if (warmUpInBackground) WarmUp = Task.Run(() => Parallel.ForEach(_clips.Values, MakeUnlessStopping));
    }

    /// <summary>Completes when every clip is ready (made or read), or after <see cref="StopAsync"/>; faults if one could not be made.</summary>
    public Task WarmUp { get; } = Task.CompletedTask;

    /// <summary>
    /// Starts no more clips in the background and waits for those being made or read now.
    /// A clip that could not be made is reported to <paramref name="warn"/> (the game asking for
    /// it would have met the same failure).
    /// </summary>
    public Task StopAsync(Action<string>? warn = null)
    {
        _stopping = true;
        return BackgroundWork.Finish(WarmUp, warn == null ? null : e => warn($"A sound could not be made: {e.Message}"));
    }

    private void MakeUnlessStopping(Lazy<AudioClip> clip, ParallelLoopState loop)
    {
        if (_stopping) loop.Stop();
        else _ = clip.Value;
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
