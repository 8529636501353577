/*
 * Drives the fly gift's whole cycle in a headless game by stepping frames, so countdown and flight
 * are measured in game time and not by a real clock. Gift fetches the component that the tests
 * restart, Flying decides whether it is in the air, and the event log or collected panels show
 * what the rest of the game was told. Listeners have to be registered before FlyGiftRestart, or
 * the events they wait for could pass unseen.
 */
using Coingrove.Engine.UI.Building;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI.FlyGift;
using Coingrove.Scenarios.Tests.Fixtures;
using static Coingrove.Scenarios.Tests.Rewards.RewardsFixture;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The fly gift's cycle on the game's clock: 45 s of running game, a 32 s flight, a tap that waits for the collect panel.</summary>
[Collection(GameCollection.Name)]
public sealed class FlyGiftScenarioTests
{
    private const int Fps = 60;

    /// <summary>
    /// Takes the gift already on the main page if there is one and builds it there otherwise, so a
    /// test never adds a second.
    /// </summary>
    private static FlyGiftComp Gift(HeadlessGame game)
    {
        var page = game.Find("UIGame");
        return page.FindDeep("go_FlyGift")?.GetComponent<FlyGiftComp>() ?? FlyGiftTemplate.Build(new UiBuilder(null), page);
    }

    [Fact]
    public void The_fly_gift_example_takes_off_is_tapped_mid_flight_and_its_offer_collected()
    {
        using var game = BootPlaying(new HeadlessGame());
        Pass(game.RunScenario(File.ReadAllText(HostProcessTests.Example("flygift.json")), 40_000));
    }

    /// <summary>
    /// Needs both the state and a visible button, since a tap needs the button on screen.
    /// </summary>
    private static bool Flying(FlyGiftComp gift) => gift.GiftState == EFlyGiftState.EStartFly && gift.go_BtnFlyGift.Node.ActiveSelf;

    [Fact]
    public void A_missed_gift_flies_for_32_seconds_after_45_of_play_and_paused_time_does_not_count()
    {
        // With the cash service open the main page has started the gift already; the test restarts it.
        using var game = BootPlaying(new HeadlessGame()).DismissStartPopups();
        var gift = Gift(game);
        var seen = new List<(EFlyGiftState State, double At)>();
        Core.Events.Register(GameEventNames.EventToUIFlyGift, p => seen.Add((((EventToUIFlyGift)p!).State, game.World.Time.Time)), GameEventNames.Group);
        var start = game.World.Time.Time;
        gift.FlyGiftRestart();
        // Played time so far is 20 s; the paused 20 s add nothing and the next 24 s bring it to
        // 44, one short of take-off. Three more make 47, so the gift has then been flying for
        // about 2 s.
        game.Frames(20 * Fps);
        var app = (AppManager)Core.Resolve<IApp>();
        app.PauseBy("UISetting");
        game.Frames(20 * Fps);
        app.ResumeBy("UISetting");
        game.Frames(24 * Fps);
        Assert.False(Flying(gift), $"20 s of pause held the countdown back ({gift.SecondsLeft} s left at {game.World.Time.Time:0.0})");
        game.Frames(3 * Fps);
        Assert.True(Flying(gift), $"{gift.GiftState} {gift.SecondsLeft} s left at {game.World.Time.Time:0.0}");

        game.Frames(26 * Fps);
        Assert.True(Flying(gift), "still on its three waves");
        // About 28 s into the flight, a second start must change nothing; Single further down
        // would also throw on a repeated take-off event.
        gift.FlyGiftStart();
        Assert.True(Flying(gift), "a flight is not cut short");
        game.FramesUntil(() => gift.GiftState == EFlyGiftState.ETimeUp, 8 * Fps, "the gift to land outside the right edge");
        // Landing starts the next countdown at once, so nearly the full 45 s are left.
        Assert.InRange(gift.SecondsLeft ?? 0, 44, 45);
        var (took, landed) = (seen.Single(e => e.State == EFlyGiftState.EStartFly).At, seen.Single(e => e.State == EFlyGiftState.ETimeUp).At);
        // World time runs on through the pause: 45 s of play plus 20 s paused gives about 65.
        Assert.InRange(took - start, 64.5, 66.5);
        Assert.InRange(landed - took, 31.9, 32.1);
    }

    [Fact]
    public void Tapping_the_gift_mid_flight_reports_FlyPP_hides_it_and_waits_for_the_collect_panel()
    {
        using var game = BootPlaying(new HeadlessGame()).DismissStartPopups();
        var panels = new List<FXPanel>();
        Core.Resolve<IEvent>().Register<FXPanel>(panels.Add);
        var gift = Gift(game);
        gift.FlyGiftInterval = 2;
        gift.FlyGiftRestart();
        game.FramesUntil(() => Flying(gift), 5 * Fps, "the gift to take off");
        game.Frames(8 * Fps);

        Pass(game.RunScenario("""{"steps": [{"tap": "UIGame//go_BtnFlyGift"}, {"wait": 0.2}]}"""));

        Assert.Equal(EFlyGiftState.EGiftClick, gift.GiftState);
        Assert.False(gift.go_BtnFlyGift.Node.ActiveSelf);
        var offer = Assert.Single(panels);
        Assert.Equal("PayPal", offer.Currency);
        // Ten seconds is far beyond the 2 s interval, so a null SecondsLeft means the cycle is
        // waiting and not counting.
        game.Frames(10 * Fps);
        Assert.Null(gift.SecondsLeft);

        Core.Events.Call(GameEventNames.EventToUIFlyGift, new EventToUIFlyGift(EFlyGiftState.EEnterNextCycle), GameEventNames.Group);
        // Half a second is enough to handle the event but shorter than the interval, so the new
        // countdown is still running when read.
        game.Frames(Fps / 2);
        Assert.NotNull(gift.SecondsLeft);
    }
}
