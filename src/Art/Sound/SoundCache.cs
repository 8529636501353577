using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Coingrove.Art.Sound;

/// <summary>
/// Keeps finished sounds in a folder, keyed by content hash: a recipe that has not changed is
/// read back (raw 16-bit samples beside a small index) instead of being made again. An entry
/// that cannot be read is made again; a sound made anew removes its copies from older recipes. Safe to use from several threads at once for different
/// sounds.
/// </summary>
public sealed class SoundCache(string folder)
{
    private static readonly JsonSerializerOptions s_json = new();

    public string Folder { get; } = folder;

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
        Write(stem, sound);
        ForgetOlderVersions(recipe.Name, hash);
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

    private sealed record Index(string Name, string FileName, string ContentHash, int Channels, int SampleRate, bool Loops, int Frames);

    private static BakedSound? TryRead(string stem, string hash)
    {
        try
        {
            if (!File.Exists(stem + ".json")) return null;
            var index = JsonSerializer.Deserialize<Index>(File.ReadAllBytes(stem + ".json"), s_json);
            if (index is not { Name: not null, FileName: not null, ContentHash: not null, Channels: 1 or 2, SampleRate: > 0, Frames: > 0 } || index.ContentHash != hash) return null;
            var bytes = File.ReadAllBytes(stem + ".pcm");
            if (bytes.Length != index.Frames * index.Channels * 2) return null;
            var samples = MemoryMarshal.Cast<byte, short>(bytes).ToArray();
            if (!BitConverter.IsLittleEndian)
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReverseEndianness(samples[i]);
            return new BakedSound(index.Name, index.FileName, index.ContentHash, index.Channels, index.SampleRate, index.Loops, samples);
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Write(string stem, BakedSound sound)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(stem)!);
        var bytes = new byte[sound.Samples.Length * 2];
        for (var i = 0; i < sound.Samples.Length; i++) BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(i * 2), sound.Samples[i]);
        WriteAtomic(stem + ".pcm", bytes);
        var index = new Index(sound.Name, sound.FileName, sound.ContentHash, sound.Channels, sound.SampleRate, sound.Loops, sound.Frames);
        // The index goes last: an entry counts only once its samples are on disk.
        WriteAtomic(stem + ".json", JsonSerializer.SerializeToUtf8Bytes(index, s_json));
    }

    private static void WriteAtomic(string path, byte[] bytes)
    {
        // A name of its own per writer, so two games sharing a data folder never write one temporary file.
        var temp = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
