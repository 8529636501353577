/*
 * Puts the game under pressure from outside: rival processes, a full or read-only disk, and an
 * exception in the main loop. Where a process's exit code and output matter, GameProcess starts a
 * child; the full-disk tests use a HeadlessGame in this process, on a small mounted disk that they
 * fill and free. Saves are written behind the frame, so a test calls FlushSaves before it compares
 * record files. The crash test calls Program.Run directly and then reads the log file.
 */
using Coingrove.Game.Data;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>
/// The game against its surroundings rather than its files: a second copy of itself on the same
/// data folder, a disk that fills up, a folder it may not write, and a crash that escapes.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HostileEnvironmentTests
{
    /// <summary>
    /// Stops before the process number, which differs from run to run.
    /// </summary>
    private const string InUse = "another Coingrove is running with this data folder (PID ";

    [Fact]
    public async Task Two_instances_started_together_on_one_folder_never_both_play()
    {
        // Four folders side by side, five rounds each: twenty starts of a pair on one folder.
        var folders = Enumerable.Range(0, 4).Select(_ => Directory.CreateTempSubdirectory("coingrove-twice-").FullName).ToArray();
        // The four folders are worked on side by side, but the rounds on one folder follow each
        // other: a new pair starts only when both earlier processes have ended.
        var rounds = folders.Select(folder => Task.Run(async () =>
        {
            var seen = new List<string>();
            for (var round = 0; round < 5; round++)
            {
                // Three seconds in real time keep the winner running long enough for the two
                // processes to overlap.
                string[] args = ["--headless", "--realtime", "--seconds", "3", "--data-dir", folder];
                var pair = new[] { Task.Run(() => GameProcess.Run(TimeSpan.FromMinutes(2), args)), Task.Run(() => GameProcess.Run(TimeSpan.FromMinutes(2), args)) };
                // Either process may win, so the results are sorted by exit code: the one that
                // played (0) comes first and the refused one (2) second.
                var results = (await Task.WhenAll(pair)).OrderBy(r => r.ExitCode).ToArray();
                seen.Add($"{folder} round {round}: exit codes {results[0].ExitCode} and {results[1].ExitCode}\n{results[1].Output}");
                Assert.True(results[0].ExitCode == 0, $"{seen[^1]}\nthe one that should play:\n{results[0].Output}");
                Assert.Equal(2, results[1].ExitCode);
                Assert.Contains(InUse, results[1].Output);
            }
            return seen;
        })).ToArray();
        await Task.WhenAll(rounds);

        // After all the rounds the folder must still boot without a warning, an error or an entry
        // moved aside, so the refused starts did no damage to it.
        foreach (var folder in folders)
        {
            using var game = new HeadlessGame(folder).Boot();
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "play after twenty starts");
            Assert.Empty(Directory.GetFileSystemEntries(folder, "*.corrupt-*"));
            Assert.DoesNotContain(game.Log.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) || l.Contains("[ERROR]", StringComparison.Ordinal));
        }
    }

    [SmallDiskFact]
    public void On_a_full_disk_the_game_keeps_running_keeps_the_last_good_save_and_leaves_no_temporary_file()
    {
        // Room for the saves and the whole art and sound caches (about 40 MB), so only the filler fills it.
        using var disk = SmallDisk.Mount(96);
        var folder = Path.Combine(disk.Path, "data");
        byte[] goodSave;
        using (var game = new HeadlessGame(folder).Boot())
        {
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the first boot to enter play");
            var player = HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute;
            player.AddMoneyAmount(40);
            // Saves are written behind the frame; the checks look at the disk once they are done.
            game.FlushSaves();
            // The record as saved with 40 in it, kept byte for byte for comparison once the disk
            // is full.
            goodSave = File.ReadAllBytes(Path.Combine(folder, "GameEntity"));

            disk.Fill();
            // Five payments of 1 bring the balance in memory to 45, while the file must keep the
            // bytes saved at 40. The failed saving may be reported only once, not once per
            // payment.
            for (var i = 0; i < 5; i++)
            {
                player.AddMoneyAmount(1);
                game.Frames(10);
            }
            game.FlushSaves();
            Assert.Equal(45, player.MoneyAmount);
            Assert.Equal(goodSave, File.ReadAllBytes(Path.Combine(folder, "GameEntity")));
            Assert.Single(game.Log.Lines, l => l.Contains("Progress cannot be saved (the disk is full)", StringComparison.Ordinal));
            Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));

            // With room again, one more payment must save the whole balance, including the five
            // that never reached the disk: 40 + 5 + 1 = 46, which the next boot reads back.
            disk.Free();
            player.AddMoneyAmount(1);
            game.FlushSaves();
            Assert.Contains(game.Log.Lines, l => l.Contains("Saving works again", StringComparison.Ordinal));
            Assert.Empty(game.Errors);
        }
        using (var again = new HeadlessGame(folder).Boot())
        {
            again.FramesUntil(() => again.Log.Contains("Game status: Fighting"), what: "the boot after the disk was freed");
            Assert.DoesNotContain(again.Log.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) || l.Contains("[ERROR]", StringComparison.Ordinal));
            Assert.Equal(46, HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.MoneyAmount);
        }
    }

    [SmallDiskFact]
    public void A_new_game_on_a_disk_that_is_already_full_still_reaches_play_and_draws_its_art_in_memory()
    {
        using var disk = SmallDisk.Mount(8);
        // The folder is made before the disk is filled, so the test is about a game without room
        // for its files and not about a missing folder.
        var folder = Directory.CreateDirectory(Path.Combine(disk.Path, "data")).FullName;
        disk.Fill();
        using var game = new HeadlessGame(folder).Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "play on a full disk");
        game.Frames(30);
        Assert.Empty(game.Errors);
        Assert.Contains(game.Log.Lines, l => l.Contains("Progress cannot be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
        // The cache folder may not exist at all, and GetFiles would throw on it, hence the check.
        // If it does exist, an empty file other than a .json one would be the remains of a failed
        // write.
        Assert.Empty(Directory.Exists(Path.Combine(folder, "art-cache"))
            ? Directory.GetFiles(Path.Combine(folder, "art-cache")).Where(f => !f.EndsWith(".json", StringComparison.Ordinal) && new FileInfo(f).Length == 0)
            : []);
    }

    [SmallDiskFact]
    public void A_data_folder_that_cannot_be_written_is_refused_with_one_line_that_names_it()
    {
        using var disk = SmallDisk.Mount(1);
        // Must come before the remount, after which nothing can be created on this disk.
        Directory.CreateDirectory(Path.Combine(disk.Path, "data"));
        Assert.Null(SmallDisk.RunMount("mount", "-o", "remount,ro", disk.Path));
        var run = GameProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "1", "--data-dir", Path.Combine(disk.Path, "data"));
        Assert.Equal(2, run.ExitCode);
        // Blank lines are dropped, so the refusal has to be the only text printed. The check for "
        // at " rules out a stack trace.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        Assert.Contains(Path.Combine(disk.Path, "data"), line);
        Assert.DoesNotContain("   at ", run.Output);
    }

    [Fact]
    public void A_crash_in_the_main_loop_reaches_the_log_with_its_stack_trace_and_the_last_line_says_how_it_ended()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-crash-").FullName;
        // Runs inside the test process so that a callback that throws can be handed in and the
        // exit code comes back as a plain return value.
        var code = Program.Run(["--headless", "--frames", "30", "--data-dir", folder], _ => ThrowFromDeepInside());
        Assert.Equal(Program.CrashExitCode, code);
        var log = File.ReadAllLines(Path.Combine(folder, "coingrove.log"));
        Assert.Contains(log, l => l.Contains("Unhandled exception in the main loop", StringComparison.Ordinal));
        // The exception's message does not contain this method's name, so finding it shows that
        // the stack trace was logged.
        Assert.Contains(log, l => l.Contains(nameof(ThrowFromDeepInside), StringComparison.Ordinal));
        // The ending closes the run. The crash log is process-wide, so a task that another test
        // left faulted may still be reported just after it; the ending is then one of the last lines.
        var ending = Array.FindLastIndex(log, l => l.Contains($"Quit after an unhandled InvalidOperationException in the main loop (exit code {Program.CrashExitCode})", StringComparison.Ordinal));
        // FindLastIndex gives -1 when the ending is missing. After it only three kinds of line are
        // accepted: the report of an unawaited task, lines indented by three spaces, and lines
        // without a "[". An ordinary "[INFO]" line there fails the test.
        Assert.True(ending >= 0 && log.Skip(ending + 1).All(l => l.Contains("A task failed and nobody awaited it", StringComparison.Ordinal) || l.StartsWith("   ", StringComparison.Ordinal) || !l.Contains('[')),
            "the ending is not the last line of the run:\n" + string.Join("\n", log.TakeLast(8)));
        Directory.Delete(folder, true);
    }

    private static void ThrowFromDeepInside() => throw new InvalidOperationException("the test's crash");
}
