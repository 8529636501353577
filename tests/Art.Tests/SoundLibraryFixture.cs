using Coingrove.Art.Sound;

namespace Coingrove.Art.Tests;

/// <summary>The whole sound library, made once for the tests that measure it.</summary>
public sealed class SoundLibraryFixture
{
    public SoundLibraryFixture()
    {
        Recipes = SoundCatalog.All;
        var baked = new BakedSound[Recipes.Count];
        Parallel.For(0, Recipes.Count, i => baked[i] = SoundBaker.Bake(Recipes[i]));
        Sounds = baked;
    }

    public IReadOnlyList<SoundRecipe> Recipes { get; }

    public IReadOnlyList<BakedSound> Sounds { get; }

    public BakedSound this[string fileName] => Sounds.Single(s => s.FileName == fileName);
}
