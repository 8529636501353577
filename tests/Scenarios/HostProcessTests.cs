/*
 * Runs the built game as a child process and judges it by exit code, printed output and the files
 * it leaves. Scenarios are copied from docs/examples into a temporary folder, and runs that share
 * that folder get data folders of their own. The exit codes checked are 0 for a pass, 1 for a
 * failed scenario and 2 for arguments or a data folder that cannot be used.
 */
using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests;

/// <summary>The executable end to end: both hosts run the example scenarios and quit with the right exit code.</summary>
[Collection(GameCollection.Name)]
public sealed class HostProcessTests
{
    /// <summary>
    /// Climbs from the test binaries' folder to the first parent that holds docs/examples with this
    /// file, so it does not depend on how deep the build output lies. Parent is null at the root,
    /// which ends the loop and leads to the exception.
    /// </summary>
    internal static string Example(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "docs", "examples", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"docs/examples/{name} not found above {AppContext.BaseDirectory}.");
    }

    /// <summary>
    /// The copy keeps what a scenario writes beside itself out of docs/examples: boot.json's
    /// screenshot is read back from this folder. File.Copy refuses to overwrite, so an example can
    /// be copied only once into the same folder.
    /// </summary>
    internal static string CopyExample(string name, DirectoryInfo into)
    {
        var target = Path.Combine(into.FullName, name);
        File.Copy(Example(name), target);
        return target;
    }

    [Fact]
    public void Headless_scenarios_pass_and_a_wrong_expectation_fails_with_exit_code_1()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-proc-");
        var ok = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--data-dir", Path.Combine(dir.FullName, "a"), "--scenario", CopyExample("boot.json", dir));
        Assert.True(ok.ExitCode == 0, ok.Output);
        Assert.Contains("passed", ok.Output);

        var bad = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--data-dir", Path.Combine(dir.FullName, "b"), "--scenario", CopyExample("wrong-expectation.json", dir));
        Assert.Equal(1, bad.ExitCode);
        Assert.Contains("failed at step 2", bad.Output);
        Assert.Contains("\"Status: Fighting\"", bad.Output);

        // "many" is not a frame count, so this run must end as a usage error (2), not as a failed
        // scenario (1).
        var usage = GameProcess.Run(TimeSpan.FromMinutes(1), "--frames", "many");
        Assert.Equal(2, usage.ExitCode);

        // An ordinary file stands where the data folder should be, so the path exists but cannot
        // serve as a folder.
        var notAFolder = Path.Combine(dir.FullName, "a-file");
        File.WriteAllText(notAFolder, "");
        var badFolder = GameProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "1", "--data-dir", notAFolder);
        Assert.Equal(2, badFolder.ExitCode);
        Assert.Contains("cannot be used", badFolder.Output);
        dir.Delete(true);
    }

    [Fact]
    public void Scenarios_take_their_time_from_a_local_server_and_without_one_the_game_plays_on_the_device_date()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-time-");
        var away = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--data-dir", Path.Combine(dir.FullName, "a"), "--scenario", CopyExample("away.json", dir));
        Assert.True(away.ExitCode == 0, away.Output);
        // The port is known only from the output. Without a match the group's value is empty,
        // which the next line turns into a failure.
        var server = System.Text.RegularExpressions.Regex.Match(away.Output, @"Local time server on (127\.0\.0\.1:\d+)").Groups[1].Value;
        Assert.NotEmpty(server);
        Assert.Contains($"Network time synced from {server}: ", away.Output);
        Assert.Contains("Back after 600 s away: offline rewards for 600 s", away.Output);
        Assert.Contains("The device date moved +28800 s against the running clock", away.Output);

        var closed = NtpRig.ClosedPort();
        var alone = GameProcess.Run(TimeSpan.FromMinutes(1), "--headless", "--frames", "180", "--data-dir", Path.Combine(dir.FullName, "b"), "--time-server", closed);
        Assert.True(alone.ExitCode == 0, alone.Output);
        Assert.Single(alone.Output.Split('\n'), l => l.Contains($"Time server {closed} failed", StringComparison.Ordinal));
        Assert.Contains("No time server has answered yet: the clock runs on the device's date, unsynchronised", alone.Output);
        Assert.Contains("Game status: Fighting", alone.Output);
        dir.Delete(true);
    }

    [WindowFact]
    public void The_window_host_runs_the_boot_scenario_and_its_screenshot_shows_the_game()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-window-");
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", CopyExample("boot.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);

        using var shot = SKBitmap.Decode(Path.Combine(dir.FullName, "boot.png"));
        Assert.NotNull(shot);
        var colours = new HashSet<SKColor>();
        // Samples every seventh pixel in both directions. A picture of one flat colour gives a
        // count of 1 and fails, while more than three colours count as a drawn game.
        for (var y = 0; y < shot.Height; y += 7)
            for (var x = 0; x < shot.Width; x += 7) colours.Add(shot.GetPixel(x, y));
        Assert.True(colours.Count > 3, $"The screenshot looks blank ({colours.Count} colours).");
        dir.Delete(true);
    }
}
