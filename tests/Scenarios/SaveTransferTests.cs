/*
 * Checks that a save survives a round trip through a .cgsave file and that refused imports leave
 * the current one in place. The command test runs child processes in turn on one data folder: a
 * short run creates the save, an export copies it, and a game in this process then holds the
 * folder to provoke a refusal. The in-game test drives a live world frame by frame through the
 * restart. After it the records must be resolved again, because references taken earlier belong to
 * the replaced game.
 */
using Coingrove.Game.App;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Transfer;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>Save export and import as the player reaches them: the two commands, and the in-game import that restarts the game.</summary>
[Collection(GameCollection.Name)]
public sealed class SaveTransferTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    [Fact]
    public void The_commands_export_and_import_a_save_and_refuse_while_a_game_runs_on_the_folder()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-save-cmd-").FullName;
        var data = Path.Combine(dir, "data");
        var file = Path.Combine(dir, "exports", "mine.cgsave");
        // Thirty frames without a window are enough to leave a save in the folder for the export
        // to read.
        Assert.Equal(0, GameProcess.Run(Timeout, "--headless", "--frames", "30", "--data-dir", data).ExitCode);

        var export = GameProcess.Run(Timeout, "save", "export", file, "--data-dir", data);
        Assert.True(export.ExitCode == 0, export.Output);
        Assert.Contains("Exported 13 records", export.Output);
        // Kept from before the next game changes the record; the import must bring back exactly
        // these bytes.
        var exportedGame = File.ReadAllBytes(Path.Combine(data, "GameEntity"));

        // A game on the folder: the import is refused and says why.
        using (var game = new HeadlessGame(data).Boot())
        {
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
            // Moves the save away from the export, so the byte comparison after the import cannot
            // pass merely because nothing was imported.
            HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.AddMoneyAmount(500);
            var busy = GameProcess.Run(Timeout, "save", "import", file, "--data-dir", data);
            // A busy folder gives exit code 2, as does the unknown verb at the end of this test,
            // while a damaged file gives 1.
            Assert.Equal(2, busy.ExitCode);
            Assert.Contains("another Coingrove is running with this data folder", busy.Output);
            Assert.Contains("quit that game first", busy.Output);
        }

        var damaged = Path.Combine(dir, "damaged.cgsave");
        File.WriteAllBytes(damaged, File.ReadAllBytes(file)[..100]);
        var refused = GameProcess.Run(Timeout, "save", "import", damaged, "--data-dir", data);
        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("is not imported: it is cut short", refused.Output);

        var import = GameProcess.Run(Timeout, "save", "import", file, "--data-dir", data);
        Assert.True(import.ExitCode == 0, import.Output);
        Assert.Contains("The previous save is kept in", import.Output);
        Assert.Equal(exportedGame, File.ReadAllBytes(Path.Combine(data, "GameEntity")));
        // Three imports were tried and one succeeded. A single backup folder shows that the
        // refused ones left none behind.
        Assert.Single(Directory.GetDirectories(data, "save-backup-*"));

        Assert.Equal(2, GameProcess.Run(Timeout, "save", "copy", file).ExitCode);
        Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public async Task An_import_from_inside_the_game_restarts_it_on_the_imported_save_and_a_refused_one_changes_nothing()
    {
        var exports = Directory.CreateTempSubdirectory("coingrove-save-game-").FullName;
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        var player = HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute;
        player.AddMoneyAmount(1000);
        // Taken between the two additions: from a starting balance B the file holds B + 1000,
        // while the running game goes on to B + 5000.
        var exported = player.MoneyAmount;
        var file = SaveImportRestart.Export(game.World, Path.Combine(exports, "in-game.cgsave"));
        player.AddMoneyAmount(4000);

        var bad = Path.Combine(exports, "bad.cgsave");
        File.WriteAllText(bad, "");
        await Assert.ThrowsAsync<SaveTransferException>(() => SaveImportRestart.ImportAndRestart(game.World, bad));
        Assert.Equal(exported + 4000, HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.MoneyAmount);

        // Entries are counted because the log already holds this line from the first boot; a plain
        // Contains would be true at once and would not wait for the restart.
        int Entered() => game.Log.Lines.Count(l => l.Contains("Game status: Fighting", StringComparison.Ordinal));
        var entered = Entered();
        // Not awaited here, so that this method can go on running frames while the import works.
        // Once the task is complete, the await below returns its result or rethrows its failure.
        var restart = SaveImportRestart.ImportAndRestart(game.World, file);
        game.FramesUntil(() => restart.IsCompleted, what: "the import");
        var result = await restart;
        game.FramesUntil(() => Entered() > entered, what: "the game to enter play again");
        Assert.NotNull(result.BackupFolder);
        Assert.Equal(exported, HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.MoneyAmount);

        // Something of the old game still running writes through its old records: the import stands.
        player.AddMoneyAmount(1);
        Assert.Contains(game.Log.Lines, l => l.Contains("GameEntity is not saved: the game that held it was replaced by an imported save", StringComparison.Ordinal));
        // A separate PersistManager reads the record from the folder, so the check sees what is on
        // disk and not what the running game holds in memory.
        var onDisk = new PersistManager(new Coingrove.Game.Settings.GamePaths(game.DataFolder), new Coingrove.Engine.World(new Coingrove.Engine.Timing.ManualClockSource()))
            .Load<Coingrove.Game.Data.Entities.GameEntity>("GameEntity", null, false, null, new BinarySerializer(), null, null, SavePath.PersistentDataPath);
        Assert.Equal(exported, onDisk!.MoneyAmount);
        Directory.Delete(exports, recursive: true);
    }
}
