/*
 * Plays cash offers through the whole game: a scenario step raises an offer, its collect panel
 * opens, and taps and advert steps decide whether it is paid. RewardGame records the offers, money
 * and advert events on the way, and the tests compare them with the balance and the text on
 * screen. The waits give the frames in which panels open, close and pay, so a check belongs after
 * the wait of the step it looks at. Two tests also listen for the event that sends the fly gift
 * on.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI.Rdm.Collect;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The collect panels in the whole game: offers of the cash service collected by taps and watched adverts.</summary>
[Collection(GameCollection.Name)]
public sealed class CollectPanelTests
{
    [Fact]
    public void A_ClickPP_offer_is_collected_after_a_watched_advert()
    {
        using var game = RewardGame.Boot();
        game.Run("""{"cash": "ClickPP"}, {"wait": 0.5}""");
        // Assert.Single also returns the offer, so the later checks follow its own value instead
        // of a fixed amount.
        var offer = Assert.Single(game.Panels);
        Assert.True(game.Active("UIRdmCollectPP//go_StateAd"));
        Assert.False(game.Active("UIRdmCollectPP//go_StateFree"));
        Assert.Equal("$" + game.Cash.CentToString(offer.Value), game.Text("UIRdmCollectPP//go_TxtNumAd"));
        Assert.Equal("Win $5 to Cash out", game.Text("UIRdmCollectPP//go_TxtCashOutTip"));

        game.Run("""{"tap": "UIRdmCollectPP//go_BtnCollect"}, {"wait": 0.3}, {"advert": "finish"}, {"wait": 0.3}""");
        Assert.False(game.Exists("UIRdmCollectPP"));
        Assert.Equal(offer.Value, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
        // Exactly one positive movement in this currency: the balance alone would not show a
        // payment reported twice.
        Assert.Single(game.Money, m => m.Currency == GameConst.CURRENCY_PP && m.Money > 0);
    }

    [Fact]
    public void The_Amazon_double_advert_brings_the_combined_panel_and_one_more_advert_pays_both()
    {
        using var game = RewardGame.Boot();
        game.Run("""{"cash": "ClickPP"}, {"wait": 0.5}, {"tap": "UIRdmCollectPP//go_BtnNext"}, {"wait": 0.3}, {"advert": "finish"}, {"wait": 0.5}""");
        Assert.False(game.Exists("UIRdmCollectPP"));
        // The list keeps the order of arrival: the first offer stays at 0 and the one brought by
        // the advert is added at 1.
        Assert.Equal(2, game.Panels.Count);
        var (payPal, amazon) = (game.Panels[0], game.Panels[1]);
        Assert.Equal(GameConst.CURRENCY_AM, amazon.Currency);
        Assert.Equal("$" + game.Cash.CentToString(payPal.Value), game.Text("UIRdmCollectAll//go_PPTxtNumAd"));
        Assert.Equal("$" + game.Cash.CentToString(amazon.Value), game.Text("UIRdmCollectAll//go_AmzTxtNumAd"));
        // The advert watched so far has only brought the second offer; nothing is paid until the
        // combined panel is collected.
        Assert.Equal(0f, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP));

        // The PayPal pre-offer is paid as the video starts; the Amazon one when it is watched.
        game.Run("""{"tap": "UIRdmCollectAll//go_BtnCollect"}, {"wait": 0.3}""");
        Assert.Equal(payPal.Value, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
        Assert.False(game.Exists("UIRdmCollectAll"));
        game.Run("""{"advert": "finish"}, {"wait": 0.3}""");
        Assert.Equal(amazon.Value, game.Cash.GetCurrentCash(GameConst.CURRENCY_AM));
        // Checked again after the advert ends, since the part already paid at its start must not
        // be paid a second time.
        Assert.Equal(payPal.Value, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
    }

    [Fact]
    public void No_thanks_shows_an_interstitial_and_leaves_the_offer_uncollected()
    {
        using var game = RewardGame.Boot();
        game.Run("""{"cash": "ClickPP"}, {"wait": 0.5}, {"tap": "UIRdmCollectPP//go_BtnNoThanks"}, {"wait": 0.3}""");
        Assert.False(game.Exists("UIRdmCollectPP"));
        Assert.Contains(game.AdEvents, e => e.Status == ADStatus.SHOW);
        // The advert's node is still there, so the interstitial has to be closed by a step of its
        // own before the balance is final.
        Assert.True(game.Exists("[Advert]"));
        game.Run("""{"advert": "close"}, {"wait": 0.3}""");
        Assert.Equal(0f, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP));
        Assert.Empty(game.Money);
    }

    [Fact]
    public void A_direct_offer_shows_only_the_free_state_and_collects_without_an_advert()
    {
        using var game = RewardGame.Boot();
        game.Run("""{"cash": "GoodsPP2"}, {"wait": 0.5}""");
        Assert.True(game.Active("UIRdmCollectPP//go_StateFree"));
        Assert.False(game.Active("UIRdmCollectPP//go_StateAd"));
        Assert.Equal("$0.10", game.Text("UIRdmCollectPP//go_TxtNumFree"));
        game.Run("""{"tap": "UIRdmCollectPP//go_BtnFreeCollect"}, {"wait": 0.3}""");
        Assert.False(game.Exists("UIRdmCollectPP"));
        // The balance is a float, so it is compared to four decimals.
        Assert.Equal(0.1f, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP), 4);
        Assert.DoesNotContain(game.AdEvents, e => e.Status == ADStatus.OPEN);
    }

    [Fact]
    public void An_Amazon_offer_opens_the_Amazon_panel_and_the_fly_gift_offer_sends_the_gift_on_when_its_panel_closes()
    {
        using var game = RewardGame.Boot();
        game.Run("""{"cash": {"currency": "Amazon", "event": "LevelAM"}}, {"wait": 0.5}""");
        Assert.True(game.Exists("UIRdmCollectAM"));
        Assert.False(game.Exists("UIRdmCollectPP"));
        game.Run("""{"tap": "UIRdmCollectAM//go_BtnNoThanks"}, {"wait": 0.3}, {"advert": "close"}""");

        var states = new List<object?>();
        // Registered only after the Amazon panel has closed, so the list holds nothing but what
        // the later panels send.
        game.Core.Events.Register(GameEventNames.EventToUIFlyGift, states.Add, GameEventNames.Group);
        FlyGiftOffers.For(game.Game.World).Send(game.Cash, game.Events);
        game.Run("""{"wait": 0.5}, {"tap": "UIRdmCollectPP//go_BtnNoThanks"}, {"wait": 0.3}, {"advert": "close"}""");
        var state = Assert.IsType<EventToUIFlyGift>(Assert.Single(states));
        Assert.Equal(EFlyGiftState.EEnterNextCycle, state.State);

        // A PayPal offer of another event sends nothing.
        game.Run("""{"cash": "BranchePP"}, {"wait": 0.5}, {"tap": "UIRdmCollectPP//go_BtnNoThanks"}, {"wait": 0.3}, {"advert": "close"}""");
        // Still the one event from the gift's panel; a second entry would mean that closing
        // another offer's panel moves the gift on as well.
        Assert.Single(states);
    }

    [Fact]
    public void An_offer_that_arrives_while_a_collect_panel_is_up_waits_and_shows_when_that_panel_closes()
    {
        using var game = RewardGame.Boot();
        game.Game.DismissStartPopups();
        var states = new List<object?>();
        game.Core.Events.Register(GameEventNames.EventToUIFlyGift, states.Add, GameEventNames.Group);
        // A tenth collect and a caught fly gift in the same frame.
        game.Cash.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_ClickPP);
        // No frame runs between the two sends, so the second offer arrives before the first panel
        // can have been closed.
        FlyGiftOffers.For(game.Game.World).Send(game.Cash, game.Events);
        game.Run("""{"wait": 0.5}""");
        // Panels counts the offers raised, not the panels on screen: both are recorded here while
        // only the first is showing.
        Assert.Equal(2, game.Panels.Count);
        // Both offers use a panel of the same name, so only the offer object it holds, compared by
        // reference, tells which one is up. Null when no such panel exists.
        FXPanel? Showing() => game.Game.World.Scenes.Find("UIRdmCollectPP")?.GetComponent<UIRdmCollectPP>()?.Offer;
        Assert.Same(game.Panels[0], Showing());

        game.Run("""{"tap": "UIRdmCollectPP//go_BtnNoThanks"}, {"wait": 0.3}, {"advert": "close"}, {"wait": 0.5}""");
        Assert.Same(game.Panels[1], Showing());
        // The panel just closed belonged to the ClickPP offer, so the gift must not have been sent
        // on yet.
        Assert.Empty(states);

        // The gift's own panel closing sends the gift on its next round.
        game.Run("""{"tap": "UIRdmCollectPP//go_BtnNoThanks"}, {"wait": 0.3}, {"advert": "close"}, {"wait": 0.5}""");
        Assert.False(game.Exists("UIRdmCollectPP"));
        Assert.Equal(EFlyGiftState.EEnterNextCycle, Assert.IsType<EventToUIFlyGift>(Assert.Single(states)).State);
        // Nothing may be left in the queue, or a later panel closing would bring up an offer
        // already dealt with.
        Assert.Equal(0, CollectPanelQueue.For(game.Game.World).Waiting);
    }
}
