/*
 * Boots the whole game headless, shows a rewarded video and lets a scenario step end it, then
 * compares the advert events with those expected for that ending. Boot returns only once a video
 * is loaded and a listener is recording ADEvent, so what follows the show is caught. The caller
 * owns the game it returns and must dispose it.
 */
using Coingrove.Game.App.Events;
using Coingrove.Game.Sdk;
using Coingrove.Game.Sdk.Ads;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>The simulated adverts in the whole game, driven by the scenario's advert step.</summary>
[Collection(GameCollection.Name)]
public sealed class AdvertScenarioTests
{
    private static (HeadlessGame Game, List<ADStatus> Events, IAD Ads) Boot()
    {
        var game = new HeadlessGame().Boot();
        // Comparing worlds makes sure HearthCore.Main belongs to this game and not to another one,
        // and IsCreated is asked before Resolve so the advert service is not requested too early.
        game.FramesUntil(() => HearthCore.Main is { } core && core.World == game.World && core.Container.IsCreated<IAD>() && core.Resolve<IAD>().IsRewardReady(), what: "a loaded video");
        var events = new List<ADStatus>();
        HearthCore.Main!.Resolve<IEvent>().Register<ADEvent>(e => events.Add(e.Status));
        return (game, events, HearthCore.Main.Resolve<IAD>());
    }

    [Theory]
    [InlineData("finish", new[] { ADStatus.OPEN, ADStatus.GIVEN })]
    [InlineData("close", new[] { ADStatus.OPEN, ADStatus.CLOSE })]
    [InlineData("fail", new[] { ADStatus.OPEN, ADStatus.FAIL })]
    public void The_advert_step_drives_each_ending_of_a_rewarded_video(string action, ADStatus[] expected)
    {
        var (game, events, ads) = Boot();
        using (game)
        {
            Assert.True(ads.ShowRewardAd("AdUnit_Rain", false));
            var steps = """{"wait": 0.5}, {"expect": {"node": "[Advert]//go_Countdown", "text": "Reward in"}}""";
            // Three dollar signs make triple braces the marks for inserted values, so the single
            // braces of the JSON stay plain text.
            var runner = game.RunScenario($$$"""{"steps": [{{{steps}}}, {"advert": "{{{action}}}"}]}""");

            Assert.True(runner.Failure == null, runner.Failure);
            // SHOW is left out of the comparison, so its presence and place are not checked; the
            // rest must match in order.
            Assert.Equal(expected, events.Where(s => s != ADStatus.SHOW));
            game.Frames(1);
            Assert.Null(game.World.Scenes.Find("[Advert]"));
            var analytics = File.ReadAllText(Path.Combine(game.DataFolder, AnalyticsLog.FileName));
            Assert.Contains("\"event\":\"ad_load\"", analytics);
            Assert.Contains("\"adtype\":\"reward\"", analytics);
        }
    }

    [Fact]
    public void The_advert_step_fails_when_no_advert_comes_up()
    {
        var (game, _, _) = Boot();
        using (game)
        {
            var runner = game.RunScenario("""{"steps": [{"advert": "finish"}]}""");
            Assert.Contains("no advert came up", runner.Failure);
            // The failure is intended, so any errors it logged are dropped before the game is
            // disposed.
            game.Errors.Clear();
        }
    }
}
