/*
 * Follows one cash offer from game event to payment in a headless game, then boots a second game
 * on the same data folder to see that the balance was kept. SendEvent brings an FXPanel offer, its
 * UnitId is used to show the rewarded advert, and finishing the advert brings an FXMoney payment.
 * BootOpen records both kinds of event in lists and returns once the cash service is ready. The
 * first game is disposed before the second opens the folder.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Sdk;
using Coingrove.Game.Sdk.Ads;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>The cash service in the whole game, against the redeem server the game hosts itself.</summary>
[Collection(GameCollection.Name)]
public sealed class CashScenarioTests
{
    /// <summary>
    /// Panels and Money are the very lists the event handlers add to, so they go on filling as
    /// later frames run.
    /// </summary>
    private sealed record Booted(HeadlessGame Game, IFX Cash, IAD Ads, List<FXPanel> Panels, List<FXMoney> Money);

    private static Booted BootOpen(string folder)
    {
        var game = new HeadlessGame(folder).Boot();
        var panels = new List<FXPanel>();
        var money = new List<FXMoney>();
        var opened = new List<FXOpen>();
        game.FramesUntil(() => HearthCore.Main is { } core && core.World == game.World && core.Container.IsCreated<IFX>(), what: "the cash service");
        var events = HearthCore.Main!.Resolve<IEvent>();
        // Registered before the wait for FxReady, so offers or payments raised while the SDK opens
        // are recorded too and would upset the single-entry checks.
        events.Register<FXPanel>(panels.Add);
        events.Register<FXMoney>(money.Add);
        events.Register<FXOpen>(opened.Add);
        var cash = HearthCore.Main.Resolve<IFX>();
        game.FramesUntilServed(() => cash.FxReady, "the redeem SDK to open");
        return new Booted(game, cash, HearthCore.Main.Resolve<IAD>(), panels, money);
    }

    [Fact]
    public void An_offer_is_paid_after_a_watched_advert_once_and_the_ledger_survives_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-cash-").FullName;
        var first = BootOpen(folder);
        Assert.Contains(first.Game.Log.Lines, l => l.Contains("FXManager Success", StringComparison.Ordinal));
        Assert.Equal(0f, first.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
        Assert.False(HearthCore.Main!.Resolve<IEntityManager>().WalletEntityExecute.IsCanCashout);
        var analytics = File.ReadAllText(Path.Combine(folder, AnalyticsLog.FileName));
        Assert.Contains("\"event\":\"rdm_open\"", analytics);
        Assert.Contains("\"event\":\"rdm_status\"", analytics);

        first.Cash.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_ClickPP);
        var offer = Assert.Single(first.Panels);
        Assert.Equal((GameConst.CURRENCY_PP, false, false), (offer.Currency, offer.Direct, offer.DoubleRule));
        // The amount may fall anywhere from 0.40 to 0.80, both ends included, so later checks
        // compare with offer.Value and not with a fixed sum.
        Assert.InRange(offer.Value, 0.40f, 0.80f);

        first.Game.FramesUntil(first.Ads.IsRewardReady, what: "a loaded video");
        // The offer's UnitId ties the advert to the offer, so finishing the video pays it without
        // a further call from the test.
        Assert.True(first.Ads.ShowRewardAd(offer.UnitId, false));
        var runner = first.Game.RunScenario("""{"steps": [{"wait": 0.5}, {"advert": "finish"}]}""");
        Assert.True(runner.Failure == null, runner.Failure);

        var paid = Assert.Single(first.Money);
        Assert.Equal((GameConst.CURRENCY_PP, offer.Value), (paid.Currency, paid.Money));
        Assert.Equal(offer.Value, first.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
        // Collecting the same offer again must do nothing: still one payment, and the same
        // balance.
        first.Cash.CollectCash(offer.UnitId);
        Assert.Single(first.Money);
        Assert.Equal(offer.Value, first.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
        // Disposed by hand so the folder is free for the second boot, and before the error check
        // so that errors from shutting down count.
        first.Game.Host.Dispose();
        Assert.Empty(first.Game.Errors);

        var second = BootOpen(folder);
        using (second.Game)
        {
            // Read straight after boot with no new event sent, so the balance can come only from
            // what the first game saved.
            Assert.Equal(offer.Value, second.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
            Assert.Equal(offer.Value.ToString("F2"), second.Cash.GetCurrentCashStr(GameConst.CURRENCY_PP));
        }
        Directory.Delete(folder, recursive: true);
    }
}
