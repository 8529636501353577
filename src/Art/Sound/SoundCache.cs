using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Coingrove.Art.Sound;

/// <summary>
/// Keeps finished sounds in a folder, keyed by content hash: a recipe that has not changed is
/// read back (raw 16-bit samples beside a small index) instead of being made again. An entry
/// that cannot be read is made again; a sound made anew removes its copies from older recipes.
/// The cache is only a cache: when it cannot be written (a full disk) its partial files are
/// removed and the sounds stay in memory for the session. Safe to use from several threads at
/// once for different sounds.
/// </summary>
public sealed partial class SoundCache(string folder, Action<string>? warn = null)
{
    private readonly CacheFiles _files = new("a sound cache", warn);
    private int _unwritable;

    public string Folder { get; } = folder;

    /// <summary>False once a write failed: the session goes on without writing to the cache.</summary>
    public bool Writable => Volatile.Read(ref _unwritable) == 0;

    /// <summary>The sound, from the cache when it is there; <paramref name="baked"/> tells whether it was made now.</summary>
    public BakedSound Get(SoundRecipe recipe, out bool baked)
    {
        ArgumentNullException.ThrowIfNull(recipe);
        var hash = SoundBaker.ContentHash(recipe);
        var stem = Path.Combine(Folder, $"{recipe.Name}-{hash}");
        var cached = TryRead(stem, hash);
        if (cached != null)
        {
            baked = false;
            return cached;
        }
        var sound = SoundBaker.Bake(recipe);
        if (Writable && TryWrite(stem, sound)) ForgetOlderVersions(recipe.Name, hash);
        baked = true;
        return sound;
    }

    /// <summary>Copies of this sound from before its recipe changed are never read again: they go, rather than pile up.</summary>
    private void ForgetOlderVersions(string name, string hash)
    {
        try
        {
            foreach (var path in Directory.EnumerateFiles(Folder, name + "-*"))
            {
                var file = Path.GetFileName(path);
                var dot = file.LastIndexOf('.');
                var old = dot <= name.Length ? "" : file[(name.Length + 1)..dot];
                if (old.Length == hash.Length && old != hash && old.All(char.IsAsciiHexDigitLower) && file[dot..] is ".pcm" or ".json")
                    File.Delete(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Tidying is a nicety: a copy that cannot go now is tried again the next time this sound changes.
        }
    }

    private sealed record Index(string Name, string FileName, string ContentHash, int Channels, int SampleRate, bool Loops, int Frames, string SamplesHash);

    // Made at build time: the index is read for every entry at start, and reflecting over it first would cost more than the reading.
    [JsonSerializable(typeof(Index))]
    private sealed partial class SoundIndexJson : JsonSerializerContext;

    private BakedSound? TryRead(string stem, string hash)
    {
        try
        {
            if (!File.Exists(stem + ".json")) return null;
            var index = JsonSerializer.Deserialize(File.ReadAllBytes(stem + ".json"), SoundIndexJson.Default.Index);
            // An index cut short, written by hand or by an older version (no samples hash) is no entry.
            if (index is not { Name: not null, FileName: not null, ContentHash: not null, Channels: 1 or 2, SampleRate: > 0, Frames: > 0, SamplesHash: not null } || index.ContentHash != hash) return null;
            // Read straight into the samples: a music track is megabytes, and a copy on the way
            // would only add to the peak of a start-up that reads them all at once.
            var samples = ReadSamples(stem + ".pcm", index.Frames * index.Channels);
            if (samples == null || !CacheHash.Matches(MemoryMarshal.AsBytes(samples.AsSpan()), index.SamplesHash))
            {
                // Damaged samples would play as noise or a crack: the sound is made again.
                warn?.Invoke($"Sound cache samples {stem}.pcm do not match their index; making {index.Name} again.");
                return null;
            }
            if (Writable && CacheHash.IsOlderKind(index.SamplesHash)) TryWriteIndex(stem, index with { SamplesHash = CacheHash.Of(MemoryMarshal.AsBytes(samples.AsSpan())) });
            if (!BitConverter.IsLittleEndian)
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReverseEndianness(samples[i]);
            return new BakedSound(index.Name, index.FileName, index.ContentHash, index.Channels, index.SampleRate, index.Loops, samples);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private void WriteIndex(string stem, Index index) => _files.WriteAtomic(stem + ".json", JsonSerializer.SerializeToUtf8Bytes(index, SoundIndexJson.Default.Index));

    // An entry from before the current check kind is written again with it; if that fails the old one still reads.
    private void TryWriteIndex(string stem, Index index)
    {
        try
        {
            WriteIndex(stem, index);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"The sound cache index {stem}.json could not be brought up to date ({e.Message}); it is checked the slower way.");
        }
    }

    // The file's samples, or null when it is not exactly that long.
    private static short[]? ReadSamples(string path, int count)
    {
        using var file = File.OpenHandle(path);
        if (RandomAccess.GetLength(file) != count * 2L) return null;
        var samples = new short[count];
        var bytes = MemoryMarshal.AsBytes(samples.AsSpan());
        for (var read = 0; read < bytes.Length;)
        {
            var n = RandomAccess.Read(file, bytes[read..], read);
            if (n == 0) return null;
            read += n;
        }
        return samples;
    }

    private bool TryWrite(string stem, BakedSound sound)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(stem)!);
            var bytes = new byte[sound.Samples.Length * 2];
            for (var i = 0; i < sound.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), sound.Samples[i]);
            _files.WriteAtomic(stem + ".pcm", bytes);
            var index = new Index(sound.Name, sound.FileName, sound.ContentHash, sound.Channels, sound.SampleRate, sound.Loops, sound.Frames, CacheHash.Of(bytes));
            // The index goes last: an entry counts only once its samples are on disk.
            WriteIndex(stem, index);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Sounds are made on several threads at once: the first to fail says so, once.
            if (Interlocked.Exchange(ref _unwritable, 1) == 0)
                warn?.Invoke($"The sound cache in {Folder} cannot be written ({e.Message}); the sounds are made in memory for this session.");
            return false;
        }
    }
}
