using Coingrove.Gallery;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

/// <summary>The widget gallery's scripted tour, headless: every widget answers real input as the tour expects.</summary>
[Collection(GameCollection.Name)]
public sealed class GalleryTourTests
{
    [Fact]
    public void The_gallery_tour_passes_headless()
    {
        var tour = Path.Combine(AppContext.BaseDirectory, "gallery-tour.json");
        using var game = new HeadlessGame().Boot(GalleryScene.Build);
        var runner = game.RunScenario(File.ReadAllText(tour), maxFrames: 20_000);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
    }
}
