using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The reward examples in the executable: headless, and in the window with the screenshots they take.</summary>
[Collection(GameCollection.Name)]
public sealed class RewardWindowTests
{
    [Fact]
    public void The_collect_example_scenario_passes_headless()
    {
        using var game = RewardGame.Boot();
        game.RunServedFile(HostProcessTests.Example("rewards-collect.json"));
        Assert.True(game.Cash.GetCurrentCash(Coingrove.Game.App.GameConst.CURRENCY_AM) > 0);
    }

    [WindowFact]
    public void The_collect_example_runs_in_the_window_and_its_panels_are_drawn()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-rewards-window-");
        try
        {
            var run = GameProcess.Run(TimeSpan.FromMinutes(3), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("rewards-collect.json", dir));
            Assert.True(run.ExitCode == 0, run.Output);
            foreach (var shot in new[] { "collect-pp.png", "collect-all.png", "collect-double.png" })
            {
                using var bitmap = SKBitmap.Decode(Path.Combine(dir.FullName, "shots", shot));
                Assert.NotNull(bitmap);
                // The panel's cream window spans the screen's width, clear of its buttons near the left edge.
                var middle = bitmap.GetPixel(bitmap.Width * 12 / 100, bitmap.Height * 55 / 100);
                Assert.True(middle.Red > 200 && middle.Green > 190 && middle.Blue > 150, $"{shot}: the middle reads {middle}, not the panel's cream");
            }
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
