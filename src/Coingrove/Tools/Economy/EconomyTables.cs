/*
 * Loads the four design tables from one folder and hands them over filled, so the simulation never
 * sees a partly loaded set. The first table that fails stops the load with an exception.
 */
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
        tables.TreeLevel.FillConfig(Read<TreeLevelConfig>(dir));
        tables.TreeTasks.FillConfig(Read<TreeTasksConfig>(dir));
        tables.TreeProp.FillConfig(Read<TreePropConfig>(dir));
        tables.Decorate.FillConfig(Read<DecorateConfig>(dir));
        return tables;
    }

    private static T Read<T>(string dir) where T : class, IConfigTable
    {
        // The type name is the file name, so TreeLevelConfig is read from TreeLevelConfig.json,
        // and renaming the class means renaming its file.
        var path = Path.Combine(dir, typeof(T).Name + ".json");
        if (!File.Exists(path))
            throw new FileNotFoundException($"Config table not found: {path}", path);
        return ConfigTableReader.Parse<T>(File.ReadAllText(path), path);
    }
}
