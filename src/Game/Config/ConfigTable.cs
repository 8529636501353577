namespace Coingrove.Game.Config;

/// <summary>A design table: the spreadsheet it came from and its ordered rows.</summary>
public abstract class ConfigTable<TRow>
{
    public string SheetName = string.Empty;
    public string WorksheetName = string.Empty;
    public TRow[] dataArray = [];
}
