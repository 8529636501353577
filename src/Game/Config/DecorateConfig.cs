namespace Coingrove.Game.Config;

/// <summary>The decoration table: level-1 rows first, then the higher levels.</summary>
public sealed class DecorateConfig : ConfigTable<DecorateConfigData>
{
    protected override void ValidateRow(DecorateConfigData row)
    {
        row.propids ??= [];
        row.propnums ??= [];
        row.title ??= string.Empty;
        row.descript ??= string.Empty;
    }
}
