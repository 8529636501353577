using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests.Tree;

[Collection(GameCollection.Name)]
public sealed class TreeWindowTests
{
    /// <summary>Where the window screenshots of the tree are kept for a person to look at (beside the test build, so two checkouts do not mix).</summary>
    public static readonly string ShotFolder = Path.Combine(AppContext.BaseDirectory, "tree-shots");

    /// <summary>The highest branch id of the shipped tables: the finished tree.</summary>
    private const int LastBranch = 30;

    [WindowFact]
    public void The_window_shows_the_tree_at_every_stage_of_its_growth()
    {
        Directory.CreateDirectory(ShotFolder);
        foreach (var growth in new[] { 0, 1, 2, 5, 12, LastBranch })
        {
            var data = Directory.CreateTempSubdirectory("coingrove-tree-data-");
            using (var f = new TreeFixture())
            {
                f.GrowTo(growth);
                // Let the bars fill once and a prop hang on every branch before the records are copied.
                f.Game.Frames(60 * 12);
                f.Quit();
                foreach (var file in Directory.GetFiles(f.Game.DataFolder)) File.Copy(file, Path.Combine(data.FullName, Path.GetFileName(file)));
            }
            var shot = $"tree-{growth}.png";
            var whole = $"tree-{growth}-whole.png";
            var scenario = Path.Combine(data.FullName, "shots.json");
            File.WriteAllText(scenario, $$$"""
                {"steps": [
                  {"wait": 2.5},
                  {"swipe": {"across": "GameBoard//TreeBranch:{{{(growth > 0 ? 1 : 0)}}}", "passes": 3}},
                  {"wait": 0.3},
                  {"screenshot": "{{{Path.Combine(ShotFolder, shot)}}}"},
                  {"view": "tree"},
                  {"wait": 0.5},
                  {"screenshot": "{{{Path.Combine(ShotFolder, whole)}}}"}
                ]}
                """);
            var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", data.FullName, "--redeem-server", HeadlessGame.ClosedRedeemServer(), "--scenario", scenario);
            Assert.True(run.ExitCode == 0, run.Output);
            foreach (var file in new[] { shot, whole }) AssertNotEmpty(Path.Combine(ShotFolder, file));
            data.Delete(true);
        }
    }

    private static void AssertNotEmpty(string shot)
    {
        using var bitmap = SKBitmap.Decode(shot);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 5)
            for (var x = 0; x < bitmap.Width; x += 5) colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 50, $"{Path.GetFileName(shot)} looks empty ({colours.Count} colours).");
    }
}
