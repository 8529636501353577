using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests.Tree;

[Collection(GameCollection.Name)]
public sealed class TreeWindowTests
{
    /// <summary>Where the window screenshots of the tree are kept for a person to look at.</summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "coingrove-tree-shots");

    [WindowFact]
    public void The_window_shows_the_tree_at_every_stage_of_its_growth()
    {
        Directory.CreateDirectory(ShotFolder);
        foreach (var growth in new[] { 1, 2, 5, 30 })
        {
            var data = Directory.CreateTempSubdirectory("coingrove-tree-data-");
            using (var f = new TreeFixture())
            {
                f.GrowTo(growth);
                // Let the bars fill once and a prop hang on every branch before the records are copied.
                f.Game.Frames(60 * 12);
                foreach (var file in Directory.GetFiles(f.Game.DataFolder)) File.Copy(file, Path.Combine(data.FullName, Path.GetFileName(file)));
            }
            var shot = Path.Combine(ShotFolder, $"tree-{growth}.png");
            var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", data.FullName, "--seconds", "3", "--screenshot", shot);
            Assert.True(run.ExitCode == 0, run.Output);
            using var bitmap = SKBitmap.Decode(shot);
            var colours = new HashSet<SKColor>();
            for (var y = 0; y < bitmap.Height; y += 5)
                for (var x = 0; x < bitmap.Width; x += 5) colours.Add(bitmap.GetPixel(x, y));
            Assert.True(colours.Count > 50, $"The tree at growth {growth} looks empty ({colours.Count} colours).");
            data.Delete(true);
        }
    }
}
