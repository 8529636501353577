/*
 * Exercises SoundCache against a real folder: the first Get bakes a sound and stores a .json index
 * and a .pcm sample file, and later calls read them back while both check out. The out flag says
 * whether that call baked, which equal samples alone could not tell. Damage is done to the files
 * between two calls, and trouble is expected in the warning callback, not as an exception. xUnit
 * builds a new instance for each test, so each has its own folder.
 */
using Coingrove.Art.Sound;

namespace Coingrove.Art.Tests;

public sealed class SoundCacheTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("coingrove-sounds-");

    /// <summary>
    /// Shared by the tests and left unaltered: variants are made using "with", which copies.
    /// </summary>
    private static readonly SoundRecipe s_recipe = new("tone.ogg", SoundKind.Effect, 1, 0.1, c => c.Mix(Voices.Bell(880, 0.1), 0));

    public void Dispose() => _dir.Delete(true);

    [Fact]
    public void A_sound_is_made_once_then_read_back_exactly()
    {
        var cache = new SoundCache(_dir.FullName);
        var made = cache.Get(s_recipe, out var baked);
        Assert.True(baked);

        // A second cache over the same folder starts with nothing of the first one's state, so the
        // samples have to come from the files.
        var read = new SoundCache(_dir.FullName).Get(s_recipe, out baked);

        Assert.False(baked);
        Assert.Equal(made.Samples, read.Samples);
        Assert.Equal((made.Name, made.FileName, made.ContentHash, made.Channels, made.SampleRate), (read.Name, read.FileName, read.ContentHash, read.Channels, read.SampleRate));
    }

    [Theory]
    [InlineData("pcm", "cut")]
    [InlineData("json", "{}")]
    [InlineData("json", "null")]
    [InlineData("json", "not json")]
    public void A_damaged_entry_is_made_again(string which, string content)
    {
        var cache = new SoundCache(_dir.FullName);
        var made = cache.Get(s_recipe, out _);
        // The extension picks the file to spoil: three bytes of text in place of the samples, or
        // an index that is an empty object, null or not JSON.
        File.WriteAllText(Directory.GetFiles(_dir.FullName, "*." + which)[0], content);

        var again = cache.Get(s_recipe, out var baked);

        Assert.True(baked);
        Assert.Equal(made.Samples, again.Samples);
        cache.Get(s_recipe, out baked);
        Assert.False(baked);
    }

    [Fact]
    public void A_changed_recipe_is_made_again_under_its_new_hash_and_the_old_copy_goes()
    {
        var cache = new SoundCache(_dir.FullName);
        var old = cache.Get(s_recipe, out _);
        // Another sound whose name starts the same, and a file that is not the cache's, stay.
        new SoundCache(_dir.FullName).Get(s_recipe with { FileName = "tone-high.ogg" }, out _);
        File.WriteAllText(Path.Combine(_dir.FullName, "tone-notes.txt"), "mine");

        var made = cache.Get(s_recipe with { Revision = 2 }, out var baked);

        Assert.True(baked);
        // The neighbour's hash is not at hand, so its two names are cut to their prefix before
        // sorting. In ordinal order a hash of hex digits comes before "high", which puts the two
        // new files first.
        Assert.Equal(
            [$"tone-{made.ContentHash}.json", $"tone-{made.ContentHash}.pcm", "tone-high-", "tone-high-", "tone-notes.txt"],
            Directory.GetFiles(_dir.FullName).Select(Path.GetFileName).Select(f => f!.StartsWith("tone-high-", StringComparison.Ordinal) ? "tone-high-" : f!).Order(StringComparer.Ordinal));
        Assert.NotEqual(old.ContentHash, made.ContentHash);
    }

    [Fact]
    public void Samples_damaged_in_place_are_noticed_said_and_made_again()
    {
        var warnings = new List<string>();
        var cache = new SoundCache(_dir.FullName, warnings.Add);
        var made = cache.Get(s_recipe, out _);
        var pcm = Directory.GetFiles(_dir.FullName, "*.pcm")[0];
        var bytes = File.ReadAllBytes(pcm);
        // One flipped bit keeps the file's length, so only a check of the content can find it.
        bytes[bytes.Length / 2] ^= 0x40;
        File.WriteAllBytes(pcm, bytes);

        var again = cache.Get(s_recipe, out var baked);

        Assert.True(baked);
        Assert.Equal(made.Samples, again.Samples);
        Assert.Contains(warnings, w => w.Contains(pcm, StringComparison.Ordinal));
    }

    [Fact]
    public void A_cache_that_cannot_be_written_says_so_once_and_the_sounds_are_still_made()
    {
        // No folder can be created below a plain file, whatever rights the user has, so the write
        // fails dependably.
        var blocker = Path.Combine(_dir.FullName, "a-file");
        File.WriteAllText(blocker, "in the way");
        var warnings = new List<string>();
        var cache = new SoundCache(Path.Combine(blocker, "sounds"), warnings.Add);

        var first = cache.Get(s_recipe, out var baked);
        // A second sound needs a write of its own, which shows that the warning isn't repeated.
        cache.Get(s_recipe with { FileName = "other.ogg" }, out _);

        Assert.True(baked);
        Assert.True(first.Samples.Length > 0);
        Assert.False(cache.Writable);
        Assert.Single(warnings, w => w.Contains("cannot be written", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_where_an_entry_belongs_is_moved_aside_not_deleted()
    {
        var warnings = new List<string>();
        var cache = new SoundCache(_dir.FullName, warnings.Add);
        var made = cache.Get(s_recipe, out _);
        var pcm = Directory.GetFiles(_dir.FullName, "*.pcm")[0];
        File.Delete(pcm);
        // A folder with something in it now stands at the samples' path, so it can be neither read
        // nor overwritten as a file.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(pcm).FullName, "inside"), "kept");

        Assert.Equal(made.Samples, cache.Get(s_recipe, out var baked).Samples);

        Assert.True(baked);
        var aside = Assert.Single(Directory.GetDirectories(_dir.FullName, Path.GetFileName(pcm) + ".corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        Assert.Contains(warnings, w => w.Contains(aside, StringComparison.Ordinal));
        Assert.False(cache.Get(s_recipe, out _) is null);
    }
}
