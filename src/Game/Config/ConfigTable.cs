namespace Coingrove.Game.Config;

/// <summary>A design table: the spreadsheet it came from and its ordered rows.</summary>
public abstract class ConfigTable<TRow> : IConfigTable where TRow : class
{
    public string SheetName = string.Empty;
    public string WorksheetName = string.Empty;
    public TRow[] dataArray = [];

    public void Validate(string fileName)
    {
        SheetName ??= string.Empty;
        WorksheetName ??= string.Empty;
        dataArray ??= [];
        for (var i = 0; i < dataArray.Length; i++)
        {
            if (dataArray[i] == null)
                throw new InvalidDataException($"Config table {fileName} has an empty row at index {i}.");
            ValidateRow(dataArray[i]);
        }
    }

    /// <summary>Fills a row's absent arrays and texts.</summary>
    protected virtual void ValidateRow(TRow row)
    {
    }
}
