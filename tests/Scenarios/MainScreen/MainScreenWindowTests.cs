/*
 * Runs the real game window as a separate process on a save prepared beforehand. GrownSave plays a
 * headless game in a temporary folder and closes it, Scenario writes a JSON script beside that
 * save, and GameProcess.Run starts the game with both. The test sees the run only from outside,
 * through its exit code, its output and the screenshots it leaves. The headless game must be
 * closed before the process starts, because both use the same data folder. The temporary folder is
 * deleted as the last step, so a failed assertion leaves it behind for inspection.
 */
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Scenarios.Tests.Tree;
using SkiaSharp;
using Xunit.Abstractions;

namespace Coingrove.Scenarios.Tests.MainScreen;

/// <summary>
/// The main screen in the window host, on saves grown headless first: screenshots of a grown tree
/// with its panels, and the frame times of the upgrade panel over a tree of thirty branches.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenWindowTests(ITestOutputHelper output)
{
    /// <summary>A data folder whose tree has grown to <paramref name="growth"/>, with money to spend and props in stock.</summary>
    private static string GrownSave(DirectoryInfo dir, int growth)
    {
        // The save gets a subfolder of its own, which keeps it apart from the scenario file and
        // the shots in the same directory.
        var data = Path.Combine(dir.FullName, "data");
        var f = new TreeFixture(new HeadlessGame(data));
        f.GrowTo(growth);
        f.Records.GameEntityExcute.AddMoneyAmount(1e15);
        for (var prop = 1; prop <= 10; prop++) f.Records.PropEntityExcute.AddPropCount(prop, 9);
        // Quit and Dispose both come before the path is returned, so the headless game has let go
        // of the folder when the window process opens it.
        f.Quit();
        f.Dispose();
        return data;
    }

    private static string Scenario(DirectoryInfo dir, string name, string steps)
    {
        // The name becomes both the file name and a JSON string without escaping, so it must hold
        // no quotes, backslashes or path characters.
        var file = Path.Combine(dir.FullName, name + ".json");
        // Put before each scenario's own steps: the money text must appear within 15 s and the
        // loading screen turn inactive within 5 s, so that no tap lands on a game still starting.
        const string boot = """{"expect": {"node": "UIGame//go_TxtMoney", "within": 15}}, {"expect": {"node": "UILoading", "active": false, "within": 5}}, {"wait": 1}""";
        // The steps come as JSON objects parted by commas, without outer brackets or a trailing
        // comma, since they are pasted into the array after the boot steps.
        File.WriteAllText(file, "{\"name\": \"" + name + "\", \"steps\": [" + boot + ", " + steps + "]}");
        return file;
    }

    private static void CopyShots(string from, string to)
    {
        Directory.CreateDirectory(to);
        // Copies only the files directly in the folder, and replaces those kept from an earlier
        // run.
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    [WindowFact]
    public void A_tree_at_level_10_and_its_panels_draw_in_the_window()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-level10-");
        var data = GrownSave(dir, 10);
        // The shot paths are relative, and the check below looks for them under the scenario
        // file's folder. Each panel gets 0.6 s to settle before its shot, and the upgrade panel
        // must be gone before the next button is tapped.
        var scenario = Scenario(dir, "level10", """
            {"screenshot": "shots/level10.png"},
            {"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//go_Group", "within": 3}}, {"wait": 0.6},
            {"screenshot": "shots/level10-upgrade.png"},
            {"tap": "UIUpgrade//go_BtnBack"}, {"expect": {"node": "UIUpgrade", "exists": false, "within": 3}}, {"wait": 0.6},
            {"tap": "UIGame//go_BtnGoods"}, {"expect": {"node": "UIDecorate//ItemDecorate:1", "within": 3}}, {"wait": 0.6},
            {"screenshot": "shots/level10-decorate.png"}
            """);
        var run = GameProcess.Run(TimeSpan.FromMinutes(3), "--data-dir", data, "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", scenario);
        // The process output serves as the failure message, since it is the only account of which
        // step failed.
        Assert.True(run.ExitCode == 0, run.Output);
        foreach (var shot in new[] { "level10", "level10-upgrade", "level10-decorate" })
        {
            // Decode gives null for a file that it cannot read as an image, so a broken shot fails
            // too. The bitmap is released on each pass, before the folder is deleted.
            using var bitmap = SKBitmap.Decode(Path.Combine(dir.FullName, "shots", shot + ".png"));
            Assert.NotNull(bitmap);
        }
        // Kept where asked, for people to look at; otherwise the folder goes.
        if (Environment.GetEnvironmentVariable("COINGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
            CopyShots(Path.Combine(dir.FullName, "shots"), keep);
        dir.Delete(true);
    }

    /// <summary>Reports the worst frame of opening and closing the upgrade panel over thirty branch plates, and what an open panel allocates.</summary>
    [WindowFact]
    public void Upgrade_panel_frame_times_over_thirty_branches_are_reported()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-frames-");
        var data = GrownSave(dir, 30);
        // Each unnamed start opens a stretch and the next named step closes it, which makes three
        // stretches. The second opens and closes the panel twice, so it holds a first opening and
        // a repeated one. The third starts two seconds after plate 30 appears, which keeps the
        // cost of opening out of the figures for an open panel.
        var scenario = Scenario(dir, "upgrade-frames", """
            {"wait": 2},
            {"frames": "start"}, {"wait": 3}, {"frames": "the main screen over thirty branches"},
            {"frames": "start"},
            {"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//go_Group", "within": 3}}, {"wait": 1},
            {"tap": "UIUpgrade//go_BtnBack"}, {"expect": {"node": "UIUpgrade", "exists": false, "within": 3}}, {"wait": 1},
            {"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//go_Group", "within": 3}}, {"wait": 1},
            {"tap": "UIUpgrade//go_BtnBack"}, {"expect": {"node": "UIUpgrade", "exists": false, "within": 3}}, {"wait": 1},
            {"frames": "opening and closing the upgrade panel"},
            {"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//ButtonTreeBranchUpgrade:30", "within": 3}}, {"wait": 2},
            {"frames": "start"}, {"wait": 3}, {"frames": "the upgrade panel open"},
            {"screenshot": "shots/thirty-branches.png"}
            """);
        var run = GameProcess.Run(TimeSpan.FromMinutes(4), "--data-dir", data, "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", scenario);
        Assert.True(run.ExitCode == 0, run.Output);
        var figures = run.Output.Split('\n').Where(l => l.Contains("Frames ", StringComparison.Ordinal)).ToList();
        // One line for each of the three stretches; the times themselves are written to the test
        // output and not held to a limit.
        Assert.Equal(3, figures.Count);
        foreach (var line in figures) output.WriteLine(line.Trim());
        if (Environment.GetEnvironmentVariable("COINGROVE_KEEP_SHOTS") is { Length: > 0 } keep)
            CopyShots(Path.Combine(dir.FullName, "shots"), keep);
        dir.Delete(true);
    }
}
