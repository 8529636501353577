using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Coingrove.Art.Atlas;
using Coingrove.Art.Sound;
using SkiaSharp;

namespace Coingrove.Art.Tests;

/// <summary>
/// Cache entries written by the builds that checked files with SHA-256: they are trusted when they
/// check out (nothing is painted or made again), brought up to the current check, and still
/// refused when damaged.
/// </summary>
public sealed class OlderCacheEntryTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("coingrove-older-cache-");

    public void Dispose() => _dir.Delete(true);

    private static string Sha256(string file) => Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)));

    // Rewrites the entry's index as the older builds wrote it: a plain SHA-256 of each file.
    private string Olden(string dataPattern, Action<JsonObject, string[]> setChecks)
    {
        var index = Directory.GetFiles(_dir.FullName, "*.json").Single();
        var json = JsonNode.Parse(File.ReadAllText(index))!.AsObject();
        setChecks(json, [.. Directory.GetFiles(_dir.FullName, dataPattern).Order(StringComparer.Ordinal).Select(Sha256)]);
        File.WriteAllText(index, json.ToJsonString());
        return index;
    }

    [Fact]
    public void An_older_atlas_entry_reads_back_without_painting_and_is_brought_up_to_date()
    {
        var recipe = new AtlasRecipe("Older", [new SpriteRecipe("dot", 12, 12, (c, r) => c.Clear(SKColors.Teal))]);
        var painted = new AtlasCache(_dir.FullName).Get(recipe).Pages[0].Pixels;
        var index = Olden("*.rgba", (json, checks) => json["PageHashes"] = new JsonArray([.. checks.Select(c => JsonValue.Create(c))]));

        var cache = new AtlasCache(_dir.FullName);
        Assert.Equal(painted, cache.Get(recipe).Pages[0].Pixels);
        Assert.False(cache.LastWasBaked);
        Assert.Contains("xxh128:", File.ReadAllText(index), StringComparison.Ordinal);

        // Damage is still found once the entry carries the current check.
        var page = Directory.GetFiles(_dir.FullName, "*.rgba").Single();
        var bytes = File.ReadAllBytes(page);
        bytes[7] ^= 0x55;
        File.WriteAllBytes(page, bytes);
        cache.Get(recipe);
        Assert.True(cache.LastWasBaked);
    }

    [Fact]
    public void An_older_sound_entry_reads_back_without_being_made_again_and_is_brought_up_to_date()
    {
        var recipe = new SoundRecipe("older.ogg", SoundKind.Effect, 1, 0.05, c => c.Mix(Voices.Bell(660, 0.05), 0));
        var made = new SoundCache(_dir.FullName).Get(recipe, out _);
        var index = Olden("*.pcm", (json, checks) => json["SamplesHash"] = checks.Single());

        var read = new SoundCache(_dir.FullName).Get(recipe, out var baked);
        Assert.False(baked);
        Assert.Equal(made.Samples, read.Samples);
        Assert.Contains("xxh128:", File.ReadAllText(index), StringComparison.Ordinal);
    }
}
