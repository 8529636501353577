using Coingrove.Art.Sound;

namespace Coingrove.Art.Tests;

public sealed class SoundCacheTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("coingrove-sounds-");

    private static readonly SoundRecipe s_recipe = new("tone.ogg", SoundKind.Effect, 1, 0.1, c => c.Mix(Voices.Bell(880, 0.1), 0));

    public void Dispose() => _dir.Delete(true);

    [Fact]
    public void A_sound_is_made_once_then_read_back_exactly()
    {
        var cache = new SoundCache(_dir.FullName);
        var made = cache.Get(s_recipe, out var baked);
        Assert.True(baked);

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
        Assert.Equal(
            [$"tone-{made.ContentHash}.json", $"tone-{made.ContentHash}.pcm", "tone-high-", "tone-high-", "tone-notes.txt"],
            Directory.GetFiles(_dir.FullName).Select(Path.GetFileName).Select(f => f!.StartsWith("tone-high-", StringComparison.Ordinal) ? "tone-high-" : f!).Order(StringComparer.Ordinal));
        Assert.NotEqual(old.ContentHash, made.ContentHash);
    }
}
