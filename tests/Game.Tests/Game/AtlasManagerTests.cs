/*
 * Checks that the atlas manager loads its six atlases in a fixed order and finds sprites in them
 * by id or name. A fake asset source answers for the known atlas paths, fills each atlas with the
 * same sprite names and records the order of the loads. Lookups give null for an unknown name and
 * after disposal, whereas an atlas that cannot be loaded makes the preload throw.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.UI;
using Hearth.Assets;

namespace Coingrove.Game.Tests.Game;

public sealed class AtlasManagerTests
{
    /// <summary>Each atlas holds one sprite per name given; the source remembers the load order.</summary>
    private sealed class NamedAtlases(params string[] spriteNames) : IAssetSource
    {
        /// <summary>
        /// One small page serves all the sprites, as the tests compare only names.
        /// </summary>
        private static readonly Texture Page = new("page", 4, 4, null);

        public List<string> Loaded { get; } = [];

        public bool TryLoad(string path, Type type, out object? asset)
        {
            asset = null;
            // Works backwards from the path to the atlas name by building each known path. Any
            // other path is refused and not recorded.
            var name = AtlasManager.AtlasNames.FirstOrDefault(n => AtlasManager.PathOf(n) == path);
            if (name == null) return false;
            Loaded.Add(name);
            asset = new SpriteAtlas(name, spriteNames.Select(s => new Sprite(s, Page, new RectF(0, 0, 4, 4), new Vector2(0.5f))));
            return true;
        }
    }

    /// <summary>
    /// Returns a manager that has finished preloading together with its source, whose list then
    /// holds the load order.
    /// </summary>
    private static (AtlasManager Atlas, NamedAtlases Source) Loaded(params string[] spriteNames)
    {
        var source = new NamedAtlases(spriteNames);
        var assets = new AssetFileSystem();
        assets.AddSource(source);
        var atlas = new AtlasManager(assets);
        // Waiting this way rethrows the original exception and not an AggregateException.
        atlas.Preload(null).GetAwaiter().GetResult();
        return (atlas, source);
    }

    [Fact]
    public void The_six_atlases_load_in_order_and_the_task_atlas_keeps_its_packaged_spelling()
    {
        var (atlas, source) = Loaded("1");
        Assert.Equal(["AtlasIconsDec", "AtlasIconsPropBranch", "AtlasIconsPropUI", "AtalsIconTask", "AtlasSpin", "AtlasBranchPP"], source.Loaded);
        Assert.Equal("Assets/Asset/Textures/Atlas/AtalsIconTask.spriteatlas", AtlasManager.PathOf(AtlasManager.AtalsIconTask));
        Assert.True(atlas.IsLoaded);
        atlas.Dispose();
        Assert.False(atlas.IsLoaded);
        // The sprite "1" was in every atlas, so null here comes from the disposal and not from a
        // missing name.
        Assert.Null(atlas.GetUIIcon_Prop(1));
    }

    [Fact]
    public void Sprites_are_found_by_decimal_id_or_by_name_and_a_missing_name_gives_none()
    {
        var (atlas, _) = Loaded("12", "7", "taskCollect", "spin_bg");
        // Ids become plain decimal text, so 12 looks for "12". Every atlas holds the same four
        // names, so what is checked is the name that is looked up.
        Assert.Equal("12", atlas.GetUIIcon_Prop(12)?.Name);
        Assert.Equal("12", atlas.GetIcon_BranchProp(12)?.Name);
        Assert.Equal("7", atlas.GetUIIcon_Decorate(7)?.Name);
        Assert.Equal("7", atlas.GetUIIcon_BranchPP(7)?.Name);
        Assert.Equal("taskCollect", atlas.GetTaskSpr("Collect")?.Name);
        Assert.Equal("spin_bg", atlas.getSpinSprite("spin_bg")?.Name);
        Assert.Null(atlas.GetUIIcon_Prop(3));
        // GetTaskSpr puts "task" in front of its argument: "Collect" finds "taskCollect", while
        // "taskCollect" would need a sprite named "tasktaskCollect".
        Assert.Null(atlas.GetTaskSpr("taskCollect"));
        Assert.Null(atlas.GetSprOfLocalized("US"));
    }

    [Fact]
    public void A_missing_atlas_fails_the_preload_with_its_path()
    {
        var atlas = new AtlasManager(new AssetFileSystem());
        // There is no source at all, so the first atlas in the load order fails, and its path must
        // be in the message.
        var e = Assert.ThrowsAny<Exception>(() => atlas.Preload(null).GetAwaiter().GetResult());
        Assert.Contains("AtlasIconsDec.spriteatlas", e.Message);
    }
}
