using System.Text;

namespace Coingrove.Game.Data.Transfer;

/// <summary>
/// Replaces the save files all at once, so that a process killed at any moment leaves the old
/// save or the new one, never a mix. The new files are first written into a staging folder
/// ("save-import") and flushed; then a commit note naming every file to put in place or remove
/// is renamed into it, which is the moment the import happens. After that the files are moved
/// into place one by one (each file and its backup get the new content). Whatever a kill
/// interrupts, <see cref="Recover"/> finishes at the next start: an import with its commit note
/// is carried through, one without is thrown away.
/// </summary>
internal static class ImportJournal
{
    public const string StagingFolder = "save-import";
    private const string CommitNote = "commit";
    private const string Put = "put ";
    private const string Remove = "remove ";

    /// <summary>Stages <paramref name="files"/> (name → bytes; a save file missing from it is removed) and commits them.</summary>
    public static void Apply(string dataFolder, IReadOnlyDictionary<string, byte[]> files)
    {
        var staging = Path.Combine(dataFolder, StagingFolder);
        // Left by an import that never committed: the save it meant to replace is still whole.
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        Directory.CreateDirectory(staging);
        var note = new StringBuilder();
        foreach (var name in SaveFiles.Names)
        {
            if (files.TryGetValue(name, out var bytes))
            {
                SaveFiles.WriteDurably(Path.Combine(staging, name), bytes);
                note.Append(Put).Append(name).Append('\n');
            }
            else
            {
                note.Append(Remove).Append(name).Append('\n');
            }
        }
        SaveFiles.WriteDurably(Path.Combine(staging, CommitNote), Encoding.UTF8.GetBytes(note.ToString()));
        RollForward(dataFolder);
    }

    /// <summary>Finishes or throws away an import that a kill interrupted; returns what it did, for the log, or null.</summary>
    public static string? Recover(string dataFolder)
    {
        var staging = Path.Combine(dataFolder, StagingFolder);
        if (!Directory.Exists(staging)) return null;
        if (File.Exists(Path.Combine(staging, CommitNote)))
        {
            RollForward(dataFolder);
            return "An imported save was interrupted after it was committed; it has now been put in place whole.";
        }
        Directory.Delete(staging, recursive: true);
        return "An import was interrupted before it was committed; the save it was to replace stays as it was.";
    }

    // Every step may run again after a kill: a staged file still there is moved, one already
    // moved is not, and removing what is gone does nothing.
    private static void RollForward(string dataFolder)
    {
        var staging = Path.Combine(dataFolder, StagingFolder);
        var note = File.ReadAllText(Path.Combine(staging, CommitNote), Encoding.UTF8);
        foreach (var line in note.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.StartsWith(Put, StringComparison.Ordinal))
            {
                var name = Checked(line[Put.Length..]);
                var staged = Path.Combine(staging, name);
                if (!File.Exists(staged)) continue;
                var live = Path.Combine(dataFolder, name);
                // The backup first: a damaged file must never fall back to the old save's backup.
                SaveFiles.WriteDurably(SafeFile.BackupPath(live), File.ReadAllBytes(staged));
                File.Move(staged, live, overwrite: true);
            }
            else if (line.StartsWith(Remove, StringComparison.Ordinal))
            {
                var live = Path.Combine(dataFolder, Checked(line[Remove.Length..]));
                File.Delete(live);
                File.Delete(SafeFile.BackupPath(live));
            }
        }
        Directory.Delete(staging, recursive: true);
    }

    // Only the save's own file names: a note that names anything else was not written by us.
    private static string Checked(string name) =>
        SaveFiles.Names.Contains(name) ? name : throw new InvalidDataException($"The import note in {StagingFolder} names \"{name}\", which is not a save file.");
}
