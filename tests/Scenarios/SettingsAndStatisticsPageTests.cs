/*
 * Tests these pages from two sides. Some start the game as a child process with a home folder of
 * its own and judge it by exit code, output and the files left behind. Others boot it in this
 * process, which lets them read and change records between scripts and put live values into the
 * next script. Those that boot a HeadlessGame directly wait for the log line that play has begun
 * before touching records, and for UILoading to go inactive before tapping. Snapshot gives the
 * import test a way to compare the save folder before and after a refusal.
 */
using System.Security.Cryptography;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data.Statistics;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Transfer;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests;

/// <summary>
/// The settings page's notation tabs, save export and import, and the statistics page, played
/// through taps, typing and keys.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SettingsAndStatisticsPageTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    // The export goes into the player's documents folder: a home of the test's own keeps it off the machine's.
    private static Dictionary<string, string> HomeIn(string dir) => new()
    {
        ["HOME"] = dir,
        ["USERPROFILE"] = dir,
        ["XDG_CONFIG_HOME"] = Path.Combine(dir, ".config"),
    };

    /// <summary>
    /// The page steps and their expectations are in the example scenario. What is checked here is
    /// what the run leaves outside the pages: one export file, the log lines, one backup folder and
    /// the stored notation.
    /// </summary>
    [Fact]
    public void The_numbers_and_statistics_scenario_switches_the_notation_refuses_a_missing_file_closes_both_pages_with_Esc_and_imports_the_pasted_export()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-numbers-");
        var run = GameProcess.Run(Timeout, HomeIn(dir.FullName), "--headless", "--data-dir", Path.Combine(dir.FullName, "data"),
            "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", HostProcessTests.CopyExample("numbers-and-statistics.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);

        // The search covers all subfolders, so the test need not know where under the home the
        // documents folder lies. Single also fails if the scenario exported twice.
        var export = Assert.Single(Directory.GetFiles(dir.FullName, "coingrove-save-*.cgsave", SearchOption.AllDirectories));
        Assert.Contains($"Save exported to {export}", run.Output);
        // The return value is not used, so an invalid export fails the test only by an exception
        // from Check.
        SaveTransfer.Check(export);
        Assert.Contains("Save import refused: there is no file", run.Output);
        // The path the export copied, pasted into the field, brought the save back.
        Assert.Contains($"Importing the save {export}: the game restarts on it", run.Output);
        // The scenario tries two imports, one of a missing file and one of the export. One backup
        // folder shows that only the second replaced the save.
        Assert.Single(Directory.GetDirectories(Path.Combine(dir.FullName, "data"), "save-backup-*"));
        // The player's last choice, letters, is what the next start reads.
        Assert.Contains("\"NumberNotation\": \"letters\"", File.ReadAllText(Path.Combine(dir.FullName, "data", "settings.json")));
        dir.Delete(true);
    }

    [Fact]
    public void An_export_that_cannot_be_written_says_so_in_the_tip_and_copies_nothing()
    {
        // The data folder lies beside the home file and not under it, so the game can still start
        // and save; only the export meets the blocked path.
        var dir = Directory.CreateTempSubdirectory("coingrove-export-fails-");
        // The home is a file, so no documents folder can be made in it.
        var home = Path.Combine(dir.FullName, "home");
        File.WriteAllText(home, "");
        var scenario = Path.Combine(dir.FullName, "export.json");
        // The tip must give a reason after "Export failed: ", since ".+" needs at least one
        // character, and the settings page must stay open after the failure.
        File.WriteAllText(scenario, """
            {"steps": [
              {"expect": {"node": "UILoading", "active": false, "within": 15}},
              {"tap": "UIGame//go_BtnSet"},
              {"wait": 0.5},
              {"tap": "UISetting//go_BtnExport"},
              {"expect": {"node": "UIHighLayer//go_TxtTip", "text": "^Export failed: .+"}},
              {"expect": {"node": "UISetting", "active": true}}
            ]}
            """);
        var run = GameProcess.Run(Timeout, HomeIn(home), "--headless", "--data-dir", Path.Combine(dir.FullName, "data"), "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", scenario);
        // Exit code 0 is right even though the export fails: the scenario expects that failure, so
        // its steps pass.
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Save export failed:", run.Output);
        Assert.DoesNotContain("Save exported to", run.Output);
        dir.Delete(true);
    }

    [WindowFact]
    public void The_numbers_and_statistics_scenario_passes_in_the_window_and_its_screenshots_show_the_pages()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-numbers-window-");
        var run = GameProcess.Run(Timeout, HomeIn(dir.FullName), "--data-dir", Path.Combine(dir.FullName, "data"),
            "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", HostProcessTests.CopyExample("numbers-and-statistics.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        // The names must match the screenshots taken by the example scenario. Decode returns null
        // for a file it cannot read as an image, so the check covers the content as well as the
        // presence of each one.
        foreach (var shot in new[] { "settings-letters", "settings-exported", "settings-refused", "statistics", "imported" })
        {
            using var bitmap = SKBitmap.Decode(Path.Combine(dir.FullName, "shots", shot + ".png"));
            Assert.NotNull(bitmap);
        }
        dir.Delete(true);
    }

    [Fact]
    public void The_statistics_page_shows_the_touches_counted_from_swipes_over_the_tree_and_its_money_and_the_HUD_money_follow_the_notation_switched_on_the_settings_page()
    {
        using var game = new HeadlessGame().WithoutCashOffers().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        // The swipes run as a script of their own because the number of touches is known only
        // afterwards, and the second script needs it as an exact text.
        var swiped = game.RunScenario("""
            {"steps": [
              {"expect": {"node": "UILoading", "active": false, "within": 15}},
              {"expect": {"node": "GameBoard//TreeBranch:0", "exists": true, "within": 5}},
              {"swipe": {"across": "GameBoard//TreeBranch:0", "passes": 12, "frames": 8}},
              {"wait": 0.5}
            ]}
            """);
        Assert.True(swiped.Status == StepStatus.Done, swiped.Failure);
        // How much the swipes collect is not fixed, so any number above zero will do. It is read
        // before the pages open and must still be the count when the statistics page shows it.
        var touches = HearthCore.Main!.Resolve<IPlayStatistics>().Snapshot().Touches;
        Assert.True(touches > 0, "the swipes collected nothing");
        // Large enough to hide what the swipes earned: with 3,000 from them the balance is
        // 2,500,003,000, which still shows as 2.50B.
        HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.AddMoneyAmount(2.5e9);

        // Three dollar signs are needed because the JSON closes with double braces and a pattern
        // contains {4}; only triple braces interpolate. The raw string keeps both backslashes, and
        // JSON parsing turns them into the single one the pattern needs. The statistics page is
        // opened twice, closed once with Escape and once with its back button, and the notation is
        // switched between the two visits.
        var runner = game.RunScenario($$$"""
            {"steps": [
              {"expect": {"node": "UIGame//go_TxtMoney", "text": "^2\\.50B$"}},
              {"tap": "UIGame//go_BtnSet"},
              {"wait": 0.5},
              {"tap": "UISetting//go_BtnStatistics"},
              {"wait": 0.5},
              {"expect": {"node": "UIStatistics//go_TxtTouches", "text": "^{{{touches}}}$"}},
              {"expect": {"node": "UIStatistics//go_TxtMoney", "text": "^2\\.50B$"}},
              {"expect": {"node": "UIStatistics//go_TxtFirstPlayed", "text": "^\\d{4}-\\d\\d-\\d\\d$"}},
              {"expect": {"node": "UIStatistics//go_TxtTimePlayed", "text": "^(\\d+ min )?\\d+ s$"}},
              {"key": "Escape"},
              {"wait": 0.3},
              {"tap": "UISetting//go_TabScientific"},
              {"expect": {"node": "UIGame//go_TxtMoney", "text": "^2\\.50e9$"}},
              {"tap": "UISetting//go_BtnStatistics"},
              {"wait": 0.5},
              {"expect": {"node": "UIStatistics//go_TxtMoney", "text": "^2\\.50e9$"}},
              {"tap": "UIStatistics//go_BtnBack"},
              {"wait": 0.3},
              {"expect": {"node": "UIStatistics", "exists": false}},
              {"expect": {"node": "UISetting", "active": true}}
            ]}
            """);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
    }

    [Fact]
    public void Esc_closes_the_upgrade_panel_whose_earning_and_the_HUD_money_switch_notation_with_the_settings_tabs()
    {
        using var f = new MainScreen.MainScreenFixture();
        // The test changes the tree record directly, then raises the event itself so that the UI
        // switches to its upgrade state. The record goes first, so that listeners to the event
        // find the new level.
        f.Tree.Records.TreeEntityExcute.TreeLevelUpgrade();
        f.Core.Events.Call(GameEventNames.EventToUIUpgradeTree, new EventToUIUpgradeTree().SwitchToUpgradeState(), GameEventNames.Group);
        f.Money(2.5e9);
        f.Seconds(0.5f);
        // Steps takes the bare list of steps, without the enclosing object. The first Escape must
        // close the settings page before the upgrade button is tapped, and the second closes the
        // upgrade panel. The last step shows that the HUD keeps the scientific form after both are
        // gone.
        f.Steps("""
            {"expect": {"node": "UIGame//go_TxtMoney", "text": "^2\\.50B$"}},
            {"tap": "UIGame//go_BtnSet"}, {"wait": 0.5},
            {"tap": "UISetting//go_TabScientific"},
            {"expect": {"node": "UIGame//go_TxtMoney", "text": "^2\\.50e9$"}},
            {"key": "Escape"}, {"wait": 0.3},
            {"expect": {"node": "UISetting", "exists": false}},
            {"tap": "UIGame//go_BtnUpgrade"},
            {"expect": {"node": "UIUpgrade", "active": true, "within": 2}}, {"wait": 0.5},
            {"key": "Escape"}, {"wait": 0.5},
            {"expect": {"node": "UIUpgrade", "exists": false}},
            {"expect": {"node": "UIGame//go_TxtMoney", "text": "^2\\.50e9$"}}
            """);
    }

    [Fact]
    public void An_import_typed_on_the_settings_page_refuses_a_damaged_file_leaving_the_folder_as_it_was_and_restarts_on_a_good_one()
    {
        var exports = Directory.CreateTempSubdirectory("coingrove-page-import-").FullName;
        using var game = new HeadlessGame().WithoutCashOffers().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        var player = HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute;
        player.AddMoneyAmount(1000);
        // The good file holds a balance of 1000. The 4000 added below exists only in the running
        // game, so 5000 later means nothing was imported and 1000 means the import took effect.
        var good = SaveImportRestart.Export(game.World, Path.Combine(exports, "good.cgsave"));
        var cut = Path.Combine(exports, "cut \"short\".cgsave");
        // Dropping the last 40 bytes leaves a file that begins like a real export but is
        // incomplete. Its name contains quotes, so the path has to be escaped when it is put into
        // the script.
        File.WriteAllBytes(cut, File.ReadAllBytes(good)[..^40]);
        player.AddMoneyAmount(4000);
        // Opening the page is a script of its own, so that the snapshot below is taken after it
        // and frames only the refused attempts.
        var opened = game.RunScenario("""
            {"steps": [
              {"expect": {"node": "UILoading", "active": false, "within": 15}},
              {"tap": "UIGame//go_BtnSet"},
              {"wait": 0.5}
            ]}
            """);
        Assert.True(opened.Status == StepStatus.Done, opened.Failure);
        var before = Snapshot(game.DataFolder);

        // The first tap meets an empty field and must ask for a path; the second finds the damaged
        // file's path there. Serialize supplies the surrounding quotes and escapes any quotes and
        // backslashes inside, which is why the script adds none around the inserted value.
        var refused = game.RunScenario($$$"""
            {"steps": [
              {"tap": "UISetting//go_BtnImport"},
              {"expect": {"node": "UIHighLayer//go_TxtTip", "text": "path of a save file first"}},
              {"tap": "UISetting//go_InputImport"},
              {"type": {{{System.Text.Json.JsonSerializer.Serialize(cut)}}}},
              {"tap": "UISetting//go_BtnImport"},
              {"wait": 0.3},
              {"expect": {"node": "UIHighLayer//go_TxtTip", "text": "^Import refused: .*Nothing was changed"}},
              {"expect": {"node": "UISetting", "active": true}}
            ]}
            """);
        Assert.True(refused.Status == StepStatus.Done, refused.Failure);
        // The texts differ if a record's content changes, or if a file or folder comes or goes, so
        // a backup folder left by the refused import would fail here.
        Assert.Equal(before, Snapshot(game.DataFolder));
        // The running game must be untouched as well as the folder: 1000 and 4000 are both still
        // in the balance.
        Assert.Equal(5000, HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.MoneyAmount);

        // The player clears the field and gives the good file's path in quotes, as a file manager copies it, then presses Enter.
        var clear = string.Join(",", Enumerable.Repeat("""{"key": "Backspace"}""", cut.Length));
        // End puts the caret after the last character, and one Backspace for each character of the
        // old path then empties the field. Anything left over would become part of the new path.
        // Enter starts the import without the button. The settings page disappears with the
        // restart, and the balance must then be 1000, shown as 1.00K, and no longer 5000. The
        // longer limits on these steps give the game time to come up again.
        var imported = game.RunScenario($$$"""
            {"steps": [
              {"tap": "UISetting//go_InputImport"},
              {"key": "End"},
              {{{clear}}},
              {"type": {{{System.Text.Json.JsonSerializer.Serialize($"\"{good}\"")}}}},
              {"key": "Enter"},
              {"expect": {"node": "UISetting", "exists": false, "within": 5}},
              {"expect": {"node": "UIGame//go_TxtMoney", "text": "^1\\.00K$", "within": 20}},
              {"expect": {"record": "GameEntity", "field": "MoneyAmount", "equals": 1000}},
              {"expect": {"node": "UIHighLayer//go_TxtTip", "text": "^Save imported; your previous save is kept in the data folder as save-backup-\\d{8}-\\d{6}$", "within": 5}}
            ]}
            """);
        Assert.True(imported.Status == StepStatus.Done, imported.Failure);
        // The tip names the backup folder for the player; the log must record the import as well.
        Assert.Contains(game.Log.Lines, l => l.Contains("Save imported; the previous save is kept in", StringComparison.Ordinal));
        Directory.Delete(exports, recursive: true);
    }

    // The save's files with their hashes and the folders beside them (the log and caches change on
    // their own, and a temporary file is the save writer's work in flight, gone a moment later).
    private static string Snapshot(string folder) => string.Join("\n", Directory.GetFiles(folder)
        .Where(f => Path.GetFileName(f) is var name && !name.EndsWith(".tmp", StringComparison.Ordinal)
            && (name.Contains("Entity", StringComparison.Ordinal) || name.StartsWith("preferences", StringComparison.Ordinal)))
        .Select(f => $"{Path.GetFileName(f)} {Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))}")
        .Concat(Directory.GetDirectories(folder).Select(d => Path.GetFileName(d) + "/"))
        .Order(StringComparer.Ordinal));
}
