/*
 * Checks localisation along two loading paths. One test boots the whole game over an in-memory
 * configuration that lists a missing, a malformed and a good dictionary; the other loads the
 * shipped configuration and compares the keys of its regions. The first swaps the world's asset
 * file system before the boot, so the localisation service reads MemoryFiles like packaged files.
 * The second builds its own file system and calls the loaders directly, using the fixture for its
 * log.
 */
using System.Text.Json;
using Coingrove.Game.Assets.Board;
using Coingrove.Game.Assets.Tree;
using Coingrove.Game.I18n;
using Coingrove.Game.Tests.App;
using Hearth.Assets;

namespace Coingrove.Game.Tests.I18n;

[Collection(GameCollection.Name)]
public sealed class I18NBootTests
{
    [Fact]
    public void The_game_starts_with_a_missing_and_a_malformed_dictionary_and_names_both()
    {
        var files = new MemoryFiles();
        // An empty group name files the texts under "common", the group the last assertion looks
        // in.
        var region = I18NFixture.Region("English", ("Assets/Asset/I18n/gone.json", "", false), ("Assets/Asset/I18n/broken.json", "", false), ("Assets/Asset/I18n/good.json", "", false));
        files.Files[I18NConst.ConfigPath] = JsonSerializer.Serialize(new I18NConfig { EnableI18N = true, DefaultRegion = "English", Regions = [region] });
        files.Files["Assets/Asset/I18n/broken.json"] = "{\"data\": [";
        files.Files["Assets/Asset/I18n/good.json"] = "{\"data\": [{\"k\": \"Close\", \"v\": \"Shut\"}]}";

        using var game = BootedGame.Load(world =>
        {
            // These files come first; the shipped tables and the sounds stay as the test host wires them.
            var assets = new AssetFileSystem();
            assets.AddSource(files);
            assets.AddSource(new FolderAssetSource("Assets/Asset/Configs/", Path.Combine(AppContext.BaseDirectory, "Assets", "Configs"), ".json"));
            assets.AddSource(new SilentClipSource());
            assets.AddSource(new EmptyIconAtlases());
            BoardTemplates.Register(assets);
            TreeTemplates.Register(assets);
            world.Services.Set<IAssetFileSystem>(assets);
        });
        game.StepUntil(() => game.IsPlaying);

        // Both bad files are reported in one logged error, so a second error of whatever kind
        // during the boot fails the test as well.
        var error = Assert.Single(game.Errors);
        Assert.StartsWith("Hearth.I18N --> ", error, StringComparison.Ordinal);
        Assert.Contains("\"Assets/Asset/I18n/gone.json\" does not exist", error, StringComparison.Ordinal);
        Assert.Contains("\"Assets/Asset/I18n/broken.json\" is not valid JSON", error, StringComparison.Ordinal);
        Assert.Equal("Shut", game.Core.Resolve<II18N>().GetText("Close", "common", null));
    }

    [Fact]
    public void The_shipped_regions_load_without_errors_and_share_their_keys()
    {
        using var f = new I18NFixture();
        var assets = new AssetFileSystem();
        I18NAssetSources.AddTo(assets, Path.Combine(AppContext.BaseDirectory, "Assets"));
        var config = I18NConfig.TryLoad(assets, out var configError);
        Assert.Null(configError);
        Assert.True(config!.EnableI18N);
        Assert.Contains(config.Regions!, r => r.Name == config.DefaultRegion);
        Assert.True(config.Regions!.Count >= 2);

        Dictionary<string, HashSet<string>>? firstKeys = null;
        foreach (var region in config.Regions!)
        {
            var keys = new Dictionary<string, HashSet<string>>();
            foreach (var dict in region.JsonDicts)
            {
                // The load runs synchronously, so the result can be taken at once; awaiting on the
                // fixture's thread would wait for a frame nobody steps.
                var file = I18NFixture.Finished(I18NDictionaryFile.LoadAsync(assets, dict, f.W.World.Log));
                Assert.Null(file.Error);
                keys[dict.GroupName] = [.. file.Texts.Select(t => t.Key)];
            }
            // The first region's keys become the reference, so the first pass compares that region
            // with itself. A later region that lacks one of the reference groups fails on the
            // dictionary lookup, before the message below is used.
            firstKeys ??= keys;
            foreach (var (group, names) in firstKeys)
                Assert.True(names.SetEquals(keys[group]), $"{region.Name} group '{group}' has other keys than {config.Regions[0].Name}");
        }
    }
}
