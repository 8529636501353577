/*
 * Looks up atlas recipes by exact, case-sensitive name: the table starts with the entries below,
 * the static constructor passes Register to GameAtlases to add more, and TryGetRecipe runs the
 * stored function.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Recipes;

namespace Coingrove.Art;

/// <summary>Every atlas our artist can draw, by name.</summary>
public static class ArtCatalog
{
    private static readonly Dictionary<string, Func<AtlasRecipe>> s_atlases = new(StringComparer.Ordinal)
    {
        [UiSkin.AtlasName] = UiSkin.Recipe,
        [MotionProps.AtlasName] = MotionProps.Recipe,
        [TreeArt.AtlasName] = TreeArt.Recipe,
        [BranchWidgetArt.AtlasName] = BranchWidgetArt.Recipe,
        [AdSpotArt.AtlasName] = AdSpotArt.Recipe,
        [PrizeEventArt.AtlasName] = PrizeEventArt.Recipe,
        [Recipes.Rewards.SpinGlyphs.AtlasName] = Recipes.Rewards.SpinGlyphs.Recipe,
    };

    /// <summary>
    /// Field initialisers run before this body, so the table already exists when Register writes to
    /// it.
    /// </summary>
    static ArtCatalog() => GameAtlases.RegisterAll(Register);

    /// <summary>
    /// A live view: registering a new name during enumeration makes the enumerator throw.
    /// </summary>
    public static IEnumerable<string> AtlasNames => s_atlases.Keys;

    /// <summary>Adds an atlas recipe (later features bring the tree, props, icons and backgrounds).</summary>
    public static void Register(string name, Func<AtlasRecipe> recipe) => s_atlases[name] = recipe;

    public static bool TryGetRecipe(string name, out AtlasRecipe recipe)
    {
        if (s_atlases.TryGetValue(name, out var make))
        {
            // Invoked on each successful lookup; no result is kept here.
            recipe = make();
            return true;
        }
        // Null despite the non-nullable type, so callers must check the returned bool first.
        recipe = null!;
        return false;
    }
}
