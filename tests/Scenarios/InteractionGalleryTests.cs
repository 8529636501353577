using Coingrove.Gallery.Interaction;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

/// <summary>The interaction page's scripted tour, headless: press feedback, holds, tweens and region switches answer real input.</summary>
[Collection(GameCollection.Name)]
public sealed class InteractionGalleryTests
{
    [Fact]
    public void The_interaction_tour_passes_headless()
    {
        var tour = Path.Combine(AppContext.BaseDirectory, "interaction-tour.json");
        using var game = new HeadlessGame().Boot(InteractionGallery.Build);
        var runner = game.RunScenario(File.ReadAllText(tour), maxFrames: 20_000);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        Assert.Empty(game.Errors);
    }
}
