namespace Coingrove.Game.Config;

/// <summary>The prop table: one row per prop kind.</summary>
public sealed class TreePropConfig : ConfigTable<TreePropConfigData>
{
    protected override void ValidateRow(TreePropConfigData row)
    {
        row.icon ??= string.Empty;
        row.name ??= string.Empty;
    }
}
