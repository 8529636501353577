/*
 * Runs the game manager on a whole board: entering, moving between screens, rain, decorations and
 * watched adverts. A test first sets the saved records through the fixture, then calls Enter,
 * since entering builds the board from them. Moves and rain return tasks that progress as the test
 * steps frames. Results are read from the board, the saved entities and the events, and from the
 * recorders in place of the tree, the cash service, the UI and the audio.
 */
using Coingrove.Game.App.Events;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.Game.Config;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Game;

/// <summary>
/// Tests in one xunit collection do not run in parallel. That matters here because ScreenIndexCur
/// and HorizonY are static and shared by the tests.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class GameManagerTests
{
    /// <summary>
    /// The count is the growth level divided by five, rounded up, and at least 1. So 10 still fits
    /// on two screens, 11 needs a third and 31 needs seven.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(31, 7)]
    public void Screens_hold_five_branches_and_a_bare_tree_has_one(int growLevel, int screens) =>
        Assert.Equal(screens, GameManager.ScreenCount(growLevel));

    [Fact]
    public void Entering_shows_the_board_opens_the_game_screen_and_plants_the_tree_in_its_container()
    {
        using var f = new BoardFixture();
        // Growth has to be set before Enter, because the building is checked straight after it and
        // shows from level 2.
        f.GrowTo(2);
        f.Enter();
        var board = f.Game.Board!;
        Assert.Contains(f.UI.Opened, o => o.Name == "UIGame");
        Assert.Same(board.go_ContainerTree, f.Tree.EnteredWith);
        Assert.True(board.go_lou.ActiveSelf, "the building shows from growth 2");
        Assert.NotEmpty(board.ParallaxLayers);
        f.Game.OnUpdate();
        // Exactly 1 means that OnUpdate passes one update on to the tree and that entering made
        // none.
        Assert.Equal(1, f.Tree.Updates);
    }

    [Fact]
    public void To_the_top_moves_up_screen_by_screen_then_tells_the_screen_and_from_the_top_only_tells()
    {
        using var f = new BoardFixture();
        // Growth 11 gives three screens, so the climb from screen 1 is two moves of 14.47 each.
        f.GrowTo(11);
        f.Enter();
        var ends = 0;
        f.Core.Events.Register(GameEventNames.EventToUIScreenMoveEnd, _ => ends++, GameEventNames.Group);
        // Takes a layer with a positive share; one with share 0 would stay put and the position
        // check below would prove nothing.
        var layer = f.Game.Board!.ParallaxLayers.First(l => l.SynPercent == 0.5f || l.SynPercent > 0);
        var startY = layer.Node.Position.Y;

        var toTop = f.Game.DoScreenToTop();
        f.StepUntil(() => toTop.IsCompleted);
        Assert.Equal(3, GameManager.ScreenIndexCur);
        // The end event comes once for the whole climb, not once per screen.
        Assert.Equal(1, ends);
        // The horizon starts at -6.5 and rises with the camera: -6.5 + 28.94 = 22.44.
        Assert.Equal(-6.5f + 2 * 14.47f, GameManager.HorizonY, 3);
        Assert.Equal(2 * 14.47f, f.Camera.SceneCameraOffsetPos.Y, 3);
        Assert.Equal(startY + 2 * 14.47f * layer.SynPercent, layer.Node.Position.Y, 2);
        Assert.True(f.Tree.CameraMoves > 2, "branch widgets follow every step of a move");

        // Already at the top, the call returns a finished task without moving, but still raises
        // the end event. Listeners can therefore rely on it after each request to go to the top.
        toTop = f.Game.DoScreenToTop();
        Assert.True(toTop.IsCompleted);
        Assert.Equal(2, ends);
        Assert.Equal(3, GameManager.ScreenIndexCur);
    }

    [Fact]
    public void A_second_move_while_one_runs_does_nothing()
    {
        using var f = new BoardFixture();
        f.GrowTo(11);
        f.Enter();
        var first = f.Game.DoScreenMoveUp();
        // The refused move returns a finished task, so completion alone does not show that the
        // screen moved. The index ends at 2 although a third screen exists, which shows the
        // request was not queued either.
        var second = f.Game.DoScreenMoveUp();
        Assert.True(second.IsCompleted);
        f.StepUntil(() => first.IsCompleted);
        Assert.Equal(2, GameManager.ScreenIndexCur);
        var down = f.Game.DoScreenMoveDown();
        f.StepUntil(() => down.IsCompleted);
        Assert.Equal(1, GameManager.ScreenIndexCur);
        Assert.Equal(-6.5f, GameManager.HorizonY, 3);
    }

    [Fact]
    public void A_rain_uses_up_its_level_multiplies_for_sixty_seconds_and_the_next_rain_starts_again_from_two()
    {
        using var f = new BoardFixture();
        f.Enter();
        var states = new List<EventToUIRainState>();
        f.Core.Events.Register(GameEventNames.EventToUIRainState, p => states.Add((EventToUIRainState)p!), GameEventNames.Group);
        // Three upgrades take the rain from level 0, which multiplies by 2, to its highest level,
        // which multiplies by 16.
        for (var i = 0; i < 3; i++) f.Game.UpgradeRain();
        Assert.True(f.Entities.RainEntityExcute.IsMaxLevel);

        var rain = f.Game.DoRain();
        Assert.Equal(16f, f.Game.CurRainMuti);
        // The level is spent when the rain starts, while the multiplier stays at 16 until the rain
        // ends.
        Assert.Equal(0, f.Entities.RainEntityExcute.Level);
        Assert.Equal([16f], f.Tree.Multis);
        Assert.Contains(f.UI.Opened, o => o.Name == "UIRainning" && (float)o.Args[0]! == 16f);
        Assert.Contains(("PayPal", "RainPP"), f.Fx.Sent);
        Assert.Equal(1, f.Entities.GameEntityExcute.RainTimes);
        Assert.True(states.Single().IsStart);
        Assert.True(f.Game.Board!.IsMoneyFalling);
        // The order counts: the rain track is brought in before the normal background track is
        // stopped, and the end of the rain does the same the other way round.
        Assert.Equal(["SimpleOverlyingMusic(music_bg_rain.ogg, 0.5, 1, 0.3)", "SimpleStopOverlyingMusic(music_bg_brid.ogg, 0.5, 0.3)"],
            f.Audio.Calls.Where(c => c.Contains("Overlying", StringComparison.Ordinal)));

        // 59 seconds in, the rain must still run; the next 70 frames bring it to 3610, just past
        // the 3600 that make up sixty seconds.
        f.Step(59 * 60);
        Assert.False(rain.IsCompleted);
        f.Step(70);
        Assert.True(rain.IsCompleted);
        // The tree is told of the end by the same factor with a minus sign, so a start and its end
        // must carry the same number.
        Assert.Equal([16f, -16f], f.Tree.Multis);
        Assert.True(states[^1].IsFinish);
        Assert.Equal(2f, f.Game.CurRainMuti);
        Assert.False(f.Game.Board!.IsMoneyFalling);
        // Skips the two calls made when the rain started.
        Assert.Equal(["SimpleOverlyingMusic(music_bg_brid.ogg, 0.5, 1, 0.3)", "SimpleStopOverlyingMusic(music_bg_rain.ogg, 0.5, 0.3)"],
            f.Audio.Calls.Where(c => c.Contains("Overlying", StringComparison.Ordinal)).Skip(2));
        // The rainbow outlasts the rain task and needs these two more seconds to fade out.
        f.Step(120);
        Assert.Equal(0f, f.Game.Board!.go_game_rainbow.Color.A, 2);
    }

    [Fact]
    public void The_rain_board_fades_in_to_half_then_pulses()
    {
        using var f = new BoardFixture();
        f.Enter();
        var board = f.Game.Board!;
        Assert.Equal(0f, board.go_rainBorad.Color.A);
        board.StartRainning();
        // About half a second in, the rainbow is fully visible while the rain board has reached
        // only half.
        f.Step(32);
        Assert.Equal(1f, board.go_game_rainbow.Color.A, 2);
        Assert.Equal(0.5f, board.go_rainBorad.Color.A, 1);
        f.Step(90);
        Assert.True(board.go_rainBorad.Color.A > 0.6f, "the board pulses back up");
    }

    [Fact]
    public void Buying_a_decoration_takes_its_props_and_price_and_places_it_once_in_its_slot()
    {
        using var f = new BoardFixture();
        f.Enter();
        f.Entities.PropEntityExcute.AddPropCount(3, 10);
        f.Entities.GameEntityExcute.AddMoneyAmount(500);
        // Id 102 stands for slot 2. The stock covers two purchases: 10 - 2 * 4 leaves 2 props and
        // 500 - 2 * 200 leaves 100 money.
        var config = new DecorateConfigData { id = 102, cost = 200, propids = [3], propnums = [4], levelcount = 4 };

        f.Game.DoDecorateChange(config);
        // The second purchase is charged and raises the level to 2, but must reuse the decoration
        // already placed.
        f.Game.DoDecorateChange(config);
        Assert.Equal(2, f.Entities.PropEntityExcute.GetPropCount(3));
        Assert.Equal(100, f.Entities.GameEntityExcute.MoneyAmount);
        Assert.Equal(2, f.Entities.DecorateEntityExcute.GetLevel(2));
        var board = f.Game.Board!;
        Assert.True(board.TryGetDecorate(2, out var placed));
        Assert.Equal(2, placed.Id);
        // Slots count from 1 and children from 0, so slot 2 hangs under child 1.
        Assert.Same(board.go_ContainerDecorate.Node.GetChild(1), placed.Node.Parent);
        Assert.Single(board.Decorates);
    }

    [Fact]
    public void The_ferris_wheel_turns_once_in_its_time_and_its_cabins_hang_upright()
    {
        using var f = new BoardFixture();
        f.Entities.DecorateEntityExcute.Upgrade(104);
        f.Enter();
        Assert.True(f.Game.Board!.TryGetDecorate(4, out var placed));
        var wheel = Assert.IsType<DecorateComp4>(placed);
        // A quarter of the turning time, in frames, should give a quarter turn, which is -90
        // degrees. The check rounds to whole degrees, as the frame count is cut to an integer.
        f.Step((int)(wheel.Duraion * 60 / 4));
        Assert.Equal(-90f, wheel.Cycle!.LocalRotation, 0);
        // The cabins must turn against the wheel, or they would be tilted by the same 90 degrees.
        Assert.All(wheel.CycleLayout!.Children, cabin => Assert.Equal(0f, cabin.Rotation, 2));
    }

    [Fact]
    public void Bought_decorations_are_placed_again_on_entering_and_a_slot_past_the_last_is_logged()
    {
        using var f = new BoardFixture();
        f.Entities.DecorateEntityExcute.Upgrade(104);
        // Id 150 maps to slot 50, child index 49, which the container lacks. The slot is logged
        // and skipped, and the valid one is still placed.
        f.Entities.DecorateEntityExcute.Upgrade(150);
        f.Enter();
        Assert.True(f.Game.Board!.Contains(4));
        Assert.False(f.Game.Board.Contains(50));
        Assert.Contains(f.Errors, e => e.Contains("GetDecorateParent:49", StringComparison.Ordinal));
    }

    [Fact]
    public void A_watched_advert_is_counted_and_activates_a_redeem_order_only_on_reaching_its_count()
    {
        using var f = new BoardFixture();
        f.Enter();
        var tips = new List<string>();
        f.Core.Events.Register(GameEventNames.EventTipMessage, p => tips.Add(((EventTipMessage)p!).Message), GameEventNames.Group);
        var wallet = f.Entities.WalletEntityExecute;
        wallet.AddRedeem("PayPal", new RedeemData { ItemName = "pp10" });
        f.Ntp.Timestamp = 1_000;
        // No order exists for the second item, so the manager has to pass over it.
        IReadOnlyList<RdmItem> items = [Item("pp10", 2), Item("none", 1)];

        // The cash service is not ready yet, so the order does not advance, though the advert
        // still counts in WatchAdTimes. That is why the total below is 1 + 3 = 4.
        f.Game.OnAdvertGiven(items, null);
        Assert.Equal(0, wallet.GetRedeem("PayPal", "pp10")!.ADNumber);
        f.Fx.FxReady = true;
        for (var i = 0; i < 3; i++) f.Game.OnAdvertGiven(items, null);
        var order = wallet.GetRedeem("PayPal", "pp10")!;
        Assert.Equal(3, order.ADNumber);
        Assert.Equal(1_000 + 1_296_000, order.ExchangeTicks2);
        // The order needs 2 adverts and gets 3. The tip comes only when the count reaches 2; the
        // third advert raises the number without activating again.
        Assert.Single(tips);
        Assert.Equal(4, f.Entities.GameEntityExcute.WatchAdTimes);
    }

    [Fact]
    public void Only_a_rewarded_advert_that_gave_its_reward_reaches_the_redeem_orders()
    {
        using var f = new BoardFixture();
        f.Enter();
        f.Fx.FxReady = true;
        var wallet = f.Entities.WalletEntityExecute;
        wallet.AddRedeem("Amazon", new RedeemData { ItemName = "am5" });
        // The catalogue gives null for other currencies, which the handler must accept.
        f.Game.RedeemCatalogue = currency => currency == "Amazon" ? [Item("am5", 5)] : null;
        var events = f.Core.Resolve<IEvent>();
        // None of these statuses means a reward was given, so none may count.
        foreach (var status in new[] { ADStatus.SHOW, ADStatus.OPEN, ADStatus.CLOSE, ADStatus.CLICK, ADStatus.FAIL })
            events.Call(new ADEvent("Ad_Rain", status, null));
        Assert.Equal(0, f.Entities.GameEntityExcute.WatchAdTimes);
        events.Call(new ADEvent("Ad_Rain", ADStatus.GIVEN, null));
        Assert.Equal(1, f.Entities.GameEntityExcute.WatchAdTimes);
        Assert.Equal(1, wallet.GetRedeem("Amazon", "am5")!.ADNumber);

        // Disposing must end the subscription to advert events, otherwise the next event would
        // raise the count to 2.
        f.Game.Dispose();
        events.Call(new ADEvent("Ad_Rain", ADStatus.GIVEN, null));
        Assert.Equal(1, f.Entities.GameEntityExcute.WatchAdTimes);
    }

    /// <summary>A catalogue item that needs <paramref name="ads"/> adverts (after a condition of another kind).</summary>
    private static RdmItem Item(string name, int ads) => new()
    {
        name = name,
        conditions = [new RdmItemCondition { name = "login_days", value = 99 }, new RdmItemCondition { name = "show_ad_number", value = ads }],
    };
}
