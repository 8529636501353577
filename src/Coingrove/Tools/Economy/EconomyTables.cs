using Coingrove.Game.Config;

namespace Coingrove.Tools.Economy;

/// <summary>The design tables the simulation reads, loaded from their JSON files.</summary>
internal sealed class EconomyTables
{
    public ConfigExcute_TreeLevel TreeLevel { get; } = new();
    public ConfigExcute_TreeTasks TreeTasks { get; } = new();
    public ConfigExcute_TreeProp TreeProp { get; } = new();
    public ConfigExcute_Decorate Decorate { get; } = new();

    public static EconomyTables Load(string dir)
    {
        var tables = new EconomyTables();
        tables.TreeLevel.FillConfig(Read<TreeLevelConfig, TreeLevelConfigData>(dir));
        tables.TreeTasks.FillConfig(Read<TreeTasksConfig, TreeTasksConfigData>(dir));
        tables.TreeProp.FillConfig(Read<TreePropConfig, TreePropConfigData>(dir));
        tables.Decorate.FillConfig(Read<DecorateConfig, DecorateConfigData>(dir));
        return tables;
    }

    private static T Read<T, TRow>(string dir) where T : ConfigTable<TRow> where TRow : class
    {
        var path = Path.Combine(dir, typeof(T).Name + ".json");
        if (!File.Exists(path))
            throw new FileNotFoundException($"Config table not found: {path}", path);
        return ConfigTableReader.Parse<T, TRow>(File.ReadAllText(path), path);
    }
}
