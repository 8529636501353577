/*
 * Checks how ConfigRead loads the five tables from JSON and what it reports when one is malformed
 * or missing. The constructor gives each test a temporary folder holding a valid, empty version of
 * every table and maps it into an asset file system. A test then overwrites or deletes only the
 * table it is about, calls Preload and examines the queries or the error. LoadedCount shows which
 * assets are still held before and after the reader is disposed.
 */
using Coingrove.Game.Config;
using Hearth.Assets;

namespace Coingrove.Game.Tests.Config;

public sealed class ConfigReadTests : IDisposable
{
    /// <summary>
    /// Preload needs all five, so a table left out here would make the other tests fail with a
    /// missing file.
    /// </summary>
    private static readonly string[] _tables =
        ["DecorateConfig", "TreePropConfig", "TreeTasksConfig", "TreeLevelConfig", "IphoneTaskConfig"];

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("coingrove-config-");
    private readonly AssetFileSystem _assets = new();

    public ConfigReadTests()
    {
        // Maps the asset path prefix to the folder and swaps the extension:
        // "Assets/Asset/Configs/X.asset" is read from "X.json".
        _assets.AddSource(new FolderAssetSource("Assets/Asset/Configs/", _dir.FullName, ".json"));
        foreach (var name in _tables)
            Write(name, """{ "SheetName": "s", "WorksheetName": "w", "dataArray": [] }""");
    }

    public void Dispose() => _dir.Delete(true);

    private void Write(string table, string json) => File.WriteAllText(Path.Combine(_dir.FullName, table + ".json"), json);

    [Fact]
    public async Task Loads_every_table_and_releases_them_on_dispose()
    {
        // Row 1 omits taskids and must read as an empty array, not null. Row 0 omits costgrowth,
        // which counts as 0, so the cost at level 1 is 10 * 1.5 = 15.
        Write("TreeLevelConfig", """
            { "dataArray": [ { "id": 0, "taskids": [1, 2], "branchcostbase": 10, "branchcostmuti": 1.5 },
                             { "id": 1, "rewardbase": 4, "rewardinterval": 3 } ] }
            """);
        // An enum may be written by name or by number; 4 reads as EBranchLevel.
        Write("TreeTasksConfig", """{ "dataArray": [ { "id": 1, "etasktype": "EMoneyAmount", "taskarg1": 100 }, { "id": 2, "etasktype": 4, "taskarg2": 1 } ] }""");
        var read = new ConfigRead(_assets);

        // The queries cannot be reached until Preload has run.
        Assert.Throws<InvalidOperationException>(() => read.TreeLevelEx);
        await read.Preload(null);

        Assert.Equal(1, read.TreeLevelEx.MaxLevel);
        Assert.Equal([1, 2], read.TreeLevelEx.GetDataByLevel(0).taskids);
        Assert.Empty(read.TreeLevelEx.GetDataById(1).taskids);
        Assert.Equal(15.0, read.TreeLevelEx.TreeBranchUpgradeCost(0, 1));
        Assert.Equal(ETaskType.EMoneyAmount, read.TreeTasksEx.GetDataById(1)?.etasktype);
        Assert.Equal(ETaskType.EBranchLevel, read.TreeTasksEx.GetDataById(2)?.etasktype);
        Assert.Equal("s", read.DecorateEx.Config?.SheetName);
        Assert.Equal(0, read.DecorateEx.TotalLevels);
        Assert.Equal(5, _assets.LoadedCount);

        read.Dispose();
        Assert.Equal(0, _assets.LoadedCount);
    }

    [Fact]
    public async Task A_table_without_rows_gives_an_empty_query()
    {
        Write("TreeTasksConfig", """{ "SheetName": "only a name" }""");
        var read = new ConfigRead(_assets);
        await read.Preload(null);
        Assert.Empty(read.TreeTasksEx.Config!.dataArray);
        Assert.False(read.TreeTasksEx.IsHasTasks(1));
    }

    /// <summary>
    /// The cases are a stray brace, an unknown property, text where a number belongs, a null row
    /// and a null document. Line numbers in the message count from 1, row indexes from 0.
    /// </summary>
    [Theory]
    [InlineData("TreeLevelConfig", "{\n  \"dataArray\": [\n    { \"id\": 0, }, }\n  ]\n}", "TreeLevelConfig.json", "line 3")]
    [InlineData("TreeTasksConfig", "{ \"dataArray\": [ { \"id\": 1, \"taskarg\": 5 } ] }", "TreeTasksConfig.json", "taskarg")]
    [InlineData("DecorateConfig", "{ \"dataArray\": [ { \"id\": \"one\" } ] }", "DecorateConfig.json", "line 1")]
    [InlineData("IphoneTaskConfig", "{ \"dataArray\": [ null ] }", "IphoneTaskConfig.json", "index 0")]
    [InlineData("TreePropConfig", "null", "TreePropConfig.json", "no table")]
    public async Task A_malformed_table_fails_the_preload_naming_its_file(string table, string json, string file, string detail)
    {
        Write(table, json);
        var error = await Assert.ThrowsAsync<InvalidDataException>(() => new ConfigRead(_assets).Preload(null));
        Assert.Contains(file, error.Message);
        Assert.Contains(detail, error.Message);
    }

    [Fact]
    public async Task A_missing_table_fails_the_preload_naming_its_file()
    {
        File.Delete(Path.Combine(_dir.FullName, "TreeLevelConfig.json"));
        var read = new ConfigRead(_assets);
        var error = await Assert.ThrowsAsync<FileNotFoundException>(() => read.Preload(null));
        Assert.Contains("TreeLevelConfig.json", error.Message);
        // The message names the asset path asked for as well as the file behind it.
        Assert.Contains("Assets/Asset/Configs/TreeLevelConfig.asset", error.Message);
        // The tables loaded before it stay usable and are released with the reader.
        Assert.Equal(3, _assets.LoadedCount);
        read.Dispose();
        Assert.Equal(0, _assets.LoadedCount);
    }
}
