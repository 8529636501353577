using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Transfer;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.App;

/// <summary>
/// Save export and import from inside the running game (the settings page's two buttons). An
/// export flushes the preferences store, waits for the saves still being written and writes the
/// file; nothing else needs to stop, since every record is saved the moment it changes. An import checks the whole file first (a refused
/// file changes nothing and the game plays on), then tears the game down so that nothing in
/// memory can write the old save over the new one, replaces the save, and boots the game again
/// on it.
/// </summary>
public static class SaveImportRestart
{
    /// <summary>Where an export goes unless the player says otherwise: a dated file in the documents folder.</summary>
    public static string DefaultExportPath(DateTime localNow)
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        if (string.IsNullOrEmpty(documents)) documents = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(documents, "Coingrove", $"coingrove-save-{localNow:yyyyMMdd-HHmmss}.cgsave");
    }

    /// <summary>Writes the running game's save to <paramref name="file"/>; returns its full path.</summary>
    /// <exception cref="SaveTransferException">The save cannot be read or the file cannot be written; the message says why.</exception>
    public static string Export(World world, string file)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (HearthCore.Main is { } core && core.World == world && core.Container.IsCreated<IPreferencesStore>())
            core.Resolve<IPreferencesStore>().Save();
        // Records saved a moment ago may still be on their way to the disk.
        Writers(world).Item1?.Flush();
        var full = Path.GetFullPath(file);
        try
        {
            SaveTransfer.Export(world.Services.Get<GamePaths>().DataFolder, full, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveTransferException($"{full} cannot be written: {e.Message}", e);
        }
        return full;
    }

    /// <summary>
    /// Imports <paramref name="file"/> and restarts the game on it. The task ends once the boot
    /// scene is loaded again.
    /// </summary>
    /// <exception cref="SaveTransferException">The file was refused before anything changed; the game runs on.</exception>
    public static async Task<SaveTransfer.ImportResult> ImportAndRestart(World world, string file)
    {
        ArgumentNullException.ThrowIfNull(world);
        var folder = world.Services.Get<GamePaths>().DataFolder;
        SaveTransfer.Check(file);
        // Out of whatever behaviour asked, so the scene is not torn down under its feet.
        await world.Scheduler.EndOfFrame();
        world.Log.Info($"Importing the save {Path.GetFullPath(file)}: the game restarts on it");
        var (persist, preferences) = Writers(world);
        world.Scenes.UnloadEverything();
        // Whatever the old game still has running (a timer, a request in flight) must not write
        // its records over the imported ones.
        const string why = "the game that held it was replaced by an imported save";
        persist?.Retire(why);
        preferences?.Retire(why);
        try
        {
            var result = SaveTransfer.Import(folder, file, DateTime.UtcNow);
            world.Log.Info(result.BackupFolder is null
                ? "Save imported; there was no save to keep"
                : $"Save imported; the previous save is kept in {result.BackupFolder}");
            return result;
        }
        finally
        {
            world.Scenes.LoadScene(GameScenes.BootIndex);
        }
    }

    private static (PersistManager?, JsonPreferencesStore?) Writers(World world)
    {
        if (HearthCore.Main is not { } core || core.World != world) return (null, null);
        var persist = core.Container.IsCreated<IPersist>() ? core.Resolve<IPersist>() as PersistManager : null;
        var preferences = core.Container.IsCreated<IPreferencesStore>() ? core.Resolve<IPreferencesStore>() as JsonPreferencesStore : null;
        return (persist, preferences);
    }
}
