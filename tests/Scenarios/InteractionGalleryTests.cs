/*
 * Boots the interaction gallery in place of the game's own scene and drives it with scenario
 * steps. One test plays the whole tour from its JSON file; the other taps a button before and
 * after the sound switch and counts the sources that are playing.
 */
using Coingrove.Engine.Audio;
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

    [Fact]
    public void A_pill_clicks_audibly_until_the_sound_switch_is_off()
    {
        using var game = new HeadlessGame().Boot(InteractionGallery.Build);
        // Counts sources that are playing at this moment, so it must be called soon after a tap.
        // Nodes without an AudioSource do not match the pattern.
        int Clicks() => game.Find("[AudioSources]").Children.Count(n => n.GetComponent<AudioSource>() is { IsPlaying: true, Clip.Name: var name } && name.Contains("click", StringComparison.Ordinal));

        Run(game, """{"steps": [{"wait": 0.3}, {"tap": "InteractionCanvas//BtnCollect"}, {"wait": {"frames": 2}}]}""");
        Assert.Equal(1, Clicks());
        // The first wait lets the earlier click fade out and the second does the same for any
        // sound of the switch, so a count above 0 can only come from the last tap.
        Run(game, """{"steps": [{"wait": 0.5}, {"tap": "InteractionCanvas//ToggleSound"}, {"wait": 0.5}, {"tap": "InteractionCanvas//BtnCollect"}, {"wait": {"frames": 2}}]}""");
        Assert.Equal(0, Clicks());
        Assert.Empty(game.Errors);
    }

    private static void Run(HeadlessGame game, string json)
    {
        var runner = game.RunScenario(json);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
    }
}
