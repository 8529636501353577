/*
 * Parses the save subcommands, runs the chosen one against a locked data folder and turns the
 * outcome into an exit code. Run wires each subcommand to Export or Import, and both hand their
 * work to WithFolder as a callback. WithFolder resolves the folder, takes the lock, deals with an
 * import that was cut short, and only then calls the work. Results go to standard output, while
 * failures go through Fail to standard error.
 */
using System.CommandLine;
using Coingrove.CommandLine;
using Coingrove.Game.Data.Transfer;
using Coingrove.Hosting;

namespace Coingrove.Tools;

/// <summary>
/// <c>coingrove save export FILE</c> and <c>coingrove save import FILE</c>, with <c>--data-dir</c>.
/// Both hold the data folder's lock while they work, so neither runs while a game plays on the
/// folder. Exit codes: 0 done, 1 the file was refused or could not be written, 2 a bad command
/// line or a folder in use.
/// </summary>
internal static class SaveCommand
{
    public static int Run(string[] args)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "The data folder (default: COINGROVE_DATA_DIR, else the per-user application data folder)." };
        var exportFile = new Argument<string>("FILE") { Description = "The file to write." };
        var importFile = new Argument<string>("FILE") { Description = "The save export to read." };
        var export = new Command("export", "Write every record and the preferences store into one checked file.") { exportFile, dataDir };
        var import = new Command("import", "Replace the save with an export, keeping the current one as a dated backup folder.") { importFile, dataDir };
        var root = new RootCommand("Save export and import.") { export, import };
        // Shared with the two actions below, which overwrite it with their own result. It starts
        // as the usage error, so that value stands unless an action finishes.
        var code = HostCommandLine.UsageError;
        export.SetAction(r => code = Export(r.GetValue(exportFile)!, r.GetValue(dataDir)));
        import.SetAction(r => code = Import(r.GetValue(importFile)!, r.GetValue(dataDir)));
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0 || args.Length == 0)
        {
            var problem = parsed.Errors.Count > 0 ? string.Join(Environment.NewLine, parsed.Errors.Select(e => e.Message)) : "say 'export FILE' or 'import FILE'.";
            Console.Error.WriteLine($"coingrove save: {problem}{Environment.NewLine}Run 'coingrove save --help' for the commands.");
            return HostCommandLine.UsageError;
        }
        // Asking for help runs neither action, so code would still hold the usage error; the value
        // from Invoke is returned in that case instead.
        var invoked = parsed.Invoke();
        return parsed.Action is System.CommandLine.Help.HelpAction ? invoked : code;
    }

    private static int Export(string file, string? dataDir) => WithFolder(dataDir, folder =>
    {
        var content = SaveTransfer.Export(folder, file, DateTime.UtcNow);
        Console.Out.WriteLine($"Exported {content.Records.Count} records and {content.Preferences.Count} preferences from {folder} to {Path.GetFullPath(file)}");
    });

    private static int Import(string file, string? dataDir) => WithFolder(dataDir, folder =>
    {
        var result = SaveTransfer.Import(folder, file, DateTime.UtcNow);
        Console.Out.WriteLine($"Imported {Path.GetFullPath(file)} (exported {result.Imported.ExportedUtc:yyyy-MM-dd HH:mm:ss} UTC) into {folder}: {result.Imported.Records.Count} records and {result.Imported.Preferences.Count} preferences");
        // A null backup folder means the import found no save to set aside, so there is no path to
        // print.
        Console.Out.WriteLine(result.BackupFolder is null ? "There was no save to keep." : $"The previous save is kept in {result.BackupFolder}");
    });

    /// <summary>
    /// Returns 0 only if the work ends without throwing. The folder is resolved in a try of its
    /// own, because an I/O error there is a usage error (2), while the same exception type during
    /// the work gives 1. The lock is released before a catch body below runs.
    /// </summary>
    private static int WithFolder(string? dataDir, Action<string> work)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve(dataDir).Path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(HostCommandLine.UsageError, $"the data folder '{DataFolder.Describe(dataDir)}' cannot be used: {e.Message}");
        }
        try
        {
            using (DataFolderLock.Acquire(folder))
            {
                // Runs under the lock and ahead of the work, so neither command starts while an
                // interrupted import is still unsettled. A null note prints nothing.
                if (SaveTransfer.RecoverInterruptedImport(folder) is { } note) Console.Out.WriteLine(note);
                work(folder);
            }
            return 0;
        }
        catch (DataFolderInUseException e)
        {
            return Fail(HostCommandLine.UsageError, $"{e.Message}; quit that game first");
        }
        catch (SaveTransferException e)
        {
            return Fail(1, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(1, e.Message);
        }
    }

    private static int Fail(int code, string message)
    {
        Console.Error.WriteLine($"coingrove save: {message}");
        return code;
    }
}
