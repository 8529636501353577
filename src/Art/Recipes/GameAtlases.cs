using Coingrove.Art.Atlas;
using Coingrove.Art.Recipes.Board;

namespace Coingrove.Art.Recipes;

/// <summary>
/// The game's atlases, each registered here once. An atlas is the sum of the sprite lists drawn
/// for it: whoever paints for an atlas adds its list to that atlas's entry below, so the sprite
/// names the game looks up stay in one place per atlas.
/// </summary>
public static class GameAtlases
{
    /// <summary>Decoration shop icons, by decoration id.</summary>
    public const string AtlasIconsDec = "AtlasIconsDec";

    /// <summary>Pictures of props hanging on branches, by prop id (the branch id).</summary>
    public const string AtlasIconsPropBranch = "AtlasIconsPropBranch";

    /// <summary>Prop icons for the UI, by prop id.</summary>
    public const string AtlasIconsPropUI = "AtlasIconsPropUI";

    /// <summary>Task icons, "task" followed by the icon name; the atlas is packaged under this spelling.</summary>
    public const string AtalsIconTask = "AtalsIconTask";

    /// <summary>The spin wheel's prize pictures.</summary>
    public const string AtlasSpin = "AtlasSpin";

    /// <summary>Grow-reward icons, by branch id.</summary>
    public const string AtlasBranchPP = "AtlasBranchPP";

    /// <summary>The board's scenery, decorations and effects, drawn in the world.</summary>
    public const string AtlasBoard = "AtlasBoard";

    /// <summary>Every atlas with the sprite lists it is made of.</summary>
    private static readonly (string Name, bool Mipmaps, Func<IEnumerable<SpriteRecipe>>[] Parts)[] s_atlases =
    [
        (AtlasIconsDec, false, [DecorationArt.Icons]),
        (AtlasIconsPropBranch, true, [PropArt.BranchSprites]),
        (AtlasIconsPropUI, false, [PropArt.UiSprites]),
        (AtalsIconTask, false, [IconArt.TaskIcons]),
        (AtlasSpin, false, [IconArt.SpinIcons]),
        (AtlasBranchPP, false, [IconArt.BranchRewardIcons]),
        (AtlasBoard, true, [SkyArt.Sprites, SceneryArt.Sprites, DecorationArt.BoardSprites, EffectArt.Sprites]),
    ];

    public static IEnumerable<string> Names => s_atlases.Select(a => a.Name);

    /// <summary>Adds every game atlas to <paramref name="register"/>.</summary>
    public static void RegisterAll(Action<string, Func<AtlasRecipe>> register)
    {
        foreach (var (name, mipmaps, parts) in s_atlases)
            register(name, () => new AtlasRecipe(name, [.. parts.SelectMany(p => p())]) { Mipmaps = mipmaps });
    }
}
