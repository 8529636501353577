using Coingrove.Art.Sound.Recipes;

namespace Coingrove.Art.Sound;

/// <summary>Every sound our synthesiser makes, by packaged file name ("click.ogg", "pp_fly.mp3").</summary>
public static class SoundCatalog
{
    private static readonly Lazy<IReadOnlyDictionary<string, SoundRecipe>> s_recipes = new(Build);

    public static IEnumerable<string> FileNames => s_recipes.Value.Keys;

    /// <summary>Every recipe, the longest first (so a pool of workers finishes soonest when it starts with them).</summary>
    public static IReadOnlyList<SoundRecipe> All => [.. s_recipes.Value.Values.OrderByDescending(r => r.Seconds * r.Channels).ThenBy(r => r.FileName, StringComparer.Ordinal)];

    public static bool TryGet(string fileName, out SoundRecipe recipe) => s_recipes.Value.TryGetValue(fileName, out recipe!);

    private static IReadOnlyDictionary<string, SoundRecipe> Build()
    {
        var recipes = new Dictionary<string, SoundRecipe>(StringComparer.Ordinal);
        foreach (var r in UiSounds.All().Concat(GameSounds.All()).Append(BackgroundTune.Recipe()).Append(Ambiences.Birds()).Append(Ambiences.Rain()))
            if (!recipes.TryAdd(r.FileName, r)) throw new InvalidOperationException($"Two sounds are named '{r.FileName}'.");
        return recipes;
    }
}
