namespace Coingrove.Game.Config;

/// <summary>Queries on the decoration table; the level-1 rows come first.</summary>
public sealed class ConfigExcute_Decorate : BaseConfigEx<DecorateConfig>
{
    /// <summary>Number of rows: every row is one buyable level.</summary>
    public int TotalLevels => Table.dataArray.Length;

    public DecorateConfigData? GetDataByConfigId(int configId) =>
        Array.Find(Table.dataArray, row => row.id == configId);

    /// <summary>One row per decoration: the leading rows with ids below 200.</summary>
    public DecorateConfigData[] GetDataItems() => Table.dataArray.TakeWhile(row => row.id < 200).ToArray();
}
