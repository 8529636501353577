/*
 * Runs the game executable on a copy of tree.json, once headless and once in a window, and judges
 * each run by its exit code plus what it leaves: a line of output or a screenshot. Each test has
 * its own temporary folder, deleted only after the assertions pass, so a failed run keeps its data
 * for inspection.
 */
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Tree;

/// <summary>docs/examples/tree.json, run by the executable as a player's machine would run it.</summary>
[Collection(GameCollection.Name)]
public sealed class TreeScenarioTests
{
    [Fact]
    public void The_tree_scenario_swipes_the_trunk_headless_until_the_saved_money_pays_the_first_level()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-tree-scenario-");
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--data-dir", Path.Combine(dir.FullName, "data"), "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", HostProcessTests.CopyExample("tree.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("the trunk paid the first level's collect tasks", run.Output);
        dir.Delete(true);
    }

    [WindowFact]
    public void The_tree_scenario_passes_in_the_window_with_its_screenshot()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-tree-scenario-window-");
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", HostProcessTests.CopyExample("tree.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        // The screenshot is expected beside the copied scenario, not in the data folder below it.
        var shot = Path.Combine(dir.FullName, "tree-swipe.png");
        Assert.True(File.Exists(shot), run.Output);
        // The copy must come before the temporary folder is deleted; overwriting lets a rerun
        // replace the earlier picture.
        Directory.CreateDirectory(TreeWindowTests.ShotFolder);
        File.Copy(shot, Path.Combine(TreeWindowTests.ShotFolder, "tree-swipe.png"), overwrite: true);
        dir.Delete(true);
    }
}
