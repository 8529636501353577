namespace Coingrove.Game.Data.Transfer;

/// <summary>
/// The files of the data folder that make up the save: one per record kind, and the preferences
/// store. Settings, keys, caches and logs are not part of it.
/// </summary>
public static class SaveFiles
{
    public static IReadOnlyList<string> Names { get; } = [.. SaveRecordKinds.All.Select(k => k.Name), JsonPreferencesStore.FileName];

    /// <summary>Writes a file whole or not at all: a fresh temporary file, flushed to the disk, then renamed over the target.</summary>
    public static void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        var temp = path + SafeFile.TempSuffix;
        try
        {
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            temp = null;
        }
        finally
        {
            if (temp is not null) TryDelete(temp);
        }
    }

    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}
