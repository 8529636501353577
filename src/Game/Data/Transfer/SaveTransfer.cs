using System.Globalization;

namespace Coingrove.Game.Data.Transfer;

/// <summary>
/// Save export and import on a data folder that nothing else is writing (the command line holds
/// the folder's lock; the game calls it with its own scene torn down, see
/// <see cref="App.SaveImportRestart"/>). Export writes every record and the preferences store into
/// one checked file. Import reads and checks the whole file before it touches anything, keeps
/// the current save as a dated backup folder inside the data folder, then replaces the save in
/// one step (see <see cref="ImportJournal"/>).
/// </summary>
public static class SaveTransfer
{
    public const string BackupPrefix = "save-backup-";
    private const string PartialSuffix = ".partial";

    /// <summary>What an import did.</summary>
    public sealed record ImportResult(SaveContent Imported, string? BackupFolder);

    /// <summary>Reads the current save as it would load now; a record whose file and backup are both damaged stops the export.</summary>
    /// <exception cref="SaveTransferException">A record cannot be read; the message names it.</exception>
    public static SaveContent ReadCurrent(string dataFolder, DateTime utcNow)
    {
        var records = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var kind in SaveRecordKinds.All)
        {
            var path = Path.Combine(dataFolder, kind.Name);
            if (!File.Exists(path) && !File.Exists(SafeFile.BackupPath(path))) continue;
            string? problem = null;
            foreach (var candidate in new[] { path, SafeFile.BackupPath(path) })
            {
                if (!File.Exists(candidate)) continue;
                var bytes = File.ReadAllBytes(candidate);
                problem = kind.Problem(bytes);
                if (problem is null)
                {
                    records[kind.Name] = bytes;
                    break;
                }
            }
            if (problem is not null) throw new SaveTransferException($"the saved {kind.Name} cannot be read ({problem}); start the game once so that it recovers what it can, then export again");
        }
        if (!records.ContainsKey(nameof(Entities.GameEntity))) throw new SaveTransferException($"there is no save in {dataFolder} to export (start the game once first)");
        return new SaveContent(records, ReadPreferences(dataFolder), utcNow);
    }

    /// <summary>Writes the current save of <paramref name="dataFolder"/> to <paramref name="file"/>, whole or not at all.</summary>
    /// <exception cref="SaveTransferException">The save cannot be read; nothing was written.</exception>
    public static SaveContent Export(string dataFolder, string file, DateTime utcNow)
    {
        RecoverInterruptedImport(dataFolder);
        var content = ReadCurrent(dataFolder, utcNow);
        var full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        SaveFiles.WriteDurably(full, SaveArchive.Write(content));
        return content;
    }

    /// <summary>Reads and checks a save export without changing anything.</summary>
    /// <exception cref="SaveTransferException">The file cannot be read or is not a sound save export; the message says why.</exception>
    public static SaveContent Check(string file)
    {
        byte[] bytes;
        if (Directory.Exists(file)) throw new SaveTransferException($"{file} is a folder, not a save export. Nothing was changed");
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTransferException($"{file} cannot be read: {e.Message} Nothing was changed", e);
        }
        try
        {
            return SaveArchive.Read(bytes);
        }
        catch (SaveTransferException e)
        {
            throw new SaveTransferException($"{file} is not imported: {e.Message}. Nothing was changed", e);
        }
    }

    /// <summary>Replaces the save of <paramref name="dataFolder"/> with the one in <paramref name="file"/>, all or nothing.</summary>
    /// <exception cref="SaveTransferException">The file was refused; the data folder is as it was.</exception>
    public static ImportResult Import(string dataFolder, string file, DateTime utcNow)
    {
        var content = Check(file);
        RecoverInterruptedImport(dataFolder);
        var backup = KeepBackup(dataFolder, utcNow);
        var files = new Dictionary<string, byte[]>(content.Records, StringComparer.Ordinal)
        {
            [JsonPreferencesStore.FileName] = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(content.Preferences),
        };
        try
        {
            ImportJournal.Apply(dataFolder, files);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Carried through if it was committed, thrown away if not: never left half done.
            var outcome = TryRecover(dataFolder) ?? "it will be finished or undone when the game next starts";
            throw new SaveTransferException($"the save could not be replaced ({e.Message}); {outcome}", e);
        }
        return new ImportResult(content, backup);
    }

    /// <summary>Finishes or discards an import a kill interrupted (run before the save is read); returns a note for the log, or null.</summary>
    /// <exception cref="DataFolderBlockedException">The interrupted import can be neither finished nor undone: playing on would mix two saves.</exception>
    public static string? RecoverInterruptedImport(string dataFolder)
    {
        try
        {
            foreach (var partial in Directory.EnumerateDirectories(dataFolder, BackupPrefix + "*" + PartialSuffix)) Directory.Delete(partial, recursive: true);
            return ImportJournal.Recover(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException && e is not DataFolderBlockedException)
        {
            throw new DataFolderBlockedException(
                $"the save import interrupted in {Path.Combine(dataFolder, ImportJournal.StagingFolder)} cannot be finished ({e.Message}); the game does not start on a half-imported save. Mend the cause (room on the disk, permissions) and start again.", e);
        }
    }

    private static string? TryRecover(string dataFolder)
    {
        try
        {
            return ImportJournal.Recover(dataFolder) is null ? "nothing was changed" : "the save is whole (see the log)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // The current save files (and their backups) copied into save-backup-TIMESTAMP, complete
    // before the folder takes its name; null when there is no save to keep.
    private static string? KeepBackup(string dataFolder, DateTime utcNow)
    {
        var present = SaveFiles.Names.SelectMany(n => new[] { n, SafeFile.BackupPath(n) }).Where(n => File.Exists(Path.Combine(dataFolder, n))).ToList();
        if (present.Count == 0) return null;
        var stamp = utcNow.ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture);
        var target = Path.Combine(dataFolder, BackupPrefix + stamp);
        for (var n = 2; Directory.Exists(target) || File.Exists(target); n++) target = Path.Combine(dataFolder, $"{BackupPrefix}{stamp}-{n}");
        var partial = target + PartialSuffix;
        Directory.CreateDirectory(partial);
        foreach (var name in present) SaveFiles.WriteDurably(Path.Combine(partial, name), File.ReadAllBytes(Path.Combine(dataFolder, name)));
        Directory.Move(partial, target);
        return target;
    }

    private static Dictionary<string, string> ReadPreferences(string dataFolder)
    {
        var path = Path.Combine(dataFolder, JsonPreferencesStore.FileName);
        foreach (var candidate in new[] { path, SafeFile.BackupPath(path) })
        {
            if (!File.Exists(candidate)) continue;
            try
            {
                if (System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(candidate)) is { } values) return values;
            }
            catch (System.Text.Json.JsonException)
            {
                // The backup stands in, as the game itself would read it.
            }
        }
        if (File.Exists(path)) throw new SaveTransferException($"the preferences store {path} cannot be read; start the game once so that it recovers what it can, then export again");
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }
}
