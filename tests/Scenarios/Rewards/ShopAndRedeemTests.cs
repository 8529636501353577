/*
 * Takes the redeem shop from its catalogue to a submitted order, by taps and typing against the
 * embedded server. InShop boots each game with a RedeemServerSwitch in its HTTP path, so a test
 * can count submissions or make them fail, and gives the player just enough for one $5 redeem.
 * TypeBoth supplies the typing steps for the submission panel. After a submission the tests wait
 * with Until, which gives the server real time to answer, and only then read the ledger, the
 * wallet order and the shop row.
 */
using Coingrove.Game.App;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.UI.Rdm.Redeem;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>The redeem shop and the submission panel against the embedded redeem server, through taps and typing.</summary>
[Collection(GameCollection.Name)]
public sealed class ShopAndRedeemTests
{
    private const string Email = "player@example.com";
    /// <summary>
    /// The one PayPal row that a balance of $5.20 can pay for.
    /// </summary>
    private const string Row5 = "UIRdmShop//ItemShop:PayPal_5";

    /// <summary>A player with $5.20 of PayPal cash and one coupon, in the shop's PayPal tab.</summary>
    private static (RewardGame Game, RedeemServerSwitch Server) InShop(string? folder = null)
    {
        // The client has to be set before the boot, so that the game's services find the switch
        // when they are created. The infinite timeout takes away HttpClient's own limit, leaving
        // the switch as the cause of a failed submission. The caller owns the returned game and
        // must dispose it.
        var server = new RedeemServerSwitch();
        var game = RewardGame.Boot(folder, g => g.World.Services.Set(new HttpClient(server) { Timeout = Timeout.InfiniteTimeSpan }));
        game.Run("""
            {"ledger": {"currency": "PayPal", "add": 5.2}}, {"ledger": {"currency": "Custom_Coupon", "add": 1}},
            {"open": {"page": "UIRdmShop", "args": ["PayPal"]}}, {"wait": 0.5}
            """);
        return (game, server);
    }

    /// <summary>
    /// Returns bare steps joined by commas, with none at the end, so the caller puts its own commas
    /// around them inside a longer list.
    /// </summary>
    private static string TypeBoth(string account, string email) => $$"""
        {"tap": "UIRdmRewardPP//go_InputAccount"}, {"type": "{{account}}"},
        {"tap": "UIRdmRewardPP//go_InputEmail"}, {"type": "{{email}}"}
        """;

    [Fact]
    public void The_shop_example_scenario_redeems_from_typed_input()
    {
        // Uses RunServedFile because the redeem needs real time for the server's answer, which
        // stepping frames at full speed would not give.
        using var game = RewardGame.Boot();
        game.RunServedFile(HostProcessTests.Example("rewards-shop.json"));
        Assert.True(game.Entities.WalletEntityExecute.IsRedeem(GameConst.CURRENCY_PP, "5"));
    }

    [Fact]
    public void The_shop_lists_both_catalogues_and_masks_the_tab_not_shown()
    {
        var (game, _) = InShop();
        using (game)
        {
            Assert.Equal("$5.20", game.Text("UIRdmShop//go_PPText"));
            Assert.True(game.Active(Row5 + "//go_Normal"));
            Assert.Equal("$5.00", game.Text(Row5 + "//go_TxtCash"));
            // Rows of the tab not shown exist as well; only their container is inactive, so Exists
            // finds them where Active would not.
            Assert.True(game.Exists("UIRdmShop//ItemShop:Amazon_25"));
            Assert.True(game.Active("UIRdmShop//go_ContentPP"));
            Assert.False(game.Active("UIRdmShop//go_ContentAM"));
            // The mask lies on the tab that is not selected, so it changes sides with each switch.
            Assert.True(game.Active("UIRdmShop//go_BtnAmz/mask"));
            Assert.False(game.Active("UIRdmShop//go_BtnPP/mask"));
            game.Run("""{"tap": "UIRdmShop//go_BtnAmz"}, {"wait": 0.2}""");
            Assert.True(game.Active("UIRdmShop//go_ContentAM"));
            Assert.True(game.Active("UIRdmShop//go_BtnPP/mask"));

            // $10 is more than the balance: a tip, and nothing opens.
            game.Run("""{"tap": "UIRdmShop//go_BtnPP"}, {"wait": 0.2}, {"tap": "UIRdmShop//ItemShop:PayPal_10//go_BtnRedeem"}, {"wait": 0.2}""");
            Assert.Equal("Not enough money", game.Text("UIHighLayer//go_TxtTip"));
            Assert.False(game.Exists("UIRdmRewardPP"));
            game.Game.Errors.Clear();
        }
    }

    [Fact]
    public void A_redeem_typed_in_the_shop_is_submitted_once_and_its_order_then_counts_watched_adverts()
    {
        var (game, server) = InShop();
        using (game)
        {
            // The second text lacks only the last letter of the first, so a single typed m later
            // makes the two equal.
            game.Run($$"""
                {"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4},
                {{TypeBoth(Email, "player@example.co")}}, {"tap": "UIRdmRewardPP//go_BtnSure"}, {"wait": 0.2}
                """);
            // Two different texts: refused, the panel keeps both and no e-mail is stored.
            Assert.Equal(ARdmReward.MismatchTip, game.Text("UIHighLayer//go_TxtTip"));
            Assert.Equal(ARdmReward.MismatchTip, game.Text("UIRdmRewardPP//go_TxtFieldError"));
            Assert.Equal("player@example.co", game.Text("UIRdmRewardPP//go_InputEmail"));
            Assert.Null(game.Entities.CashoutEntityExecute.GetAmazonEmail());

            game.Run("""{"tap": "UIRdmRewardPP//go_InputEmail"}, {"type": "m"}, {"tap": "UIRdmRewardPP//go_BtnSure"}, {"wait": 0.1}""");
            Assert.True(game.Active("UIRdmRewardPP//go_Mask"));
            game.Until(() => !game.Exists("UIRdmRewardPP"), "the server to take the redeem");

            // The refused attempt was stopped in the panel and never reached the server.
            Assert.Equal(1, server.Submissions);
            // 5.20 less 5 leaves 0.20, and the one coupon is used up.
            Assert.Equal(0.2f, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP), 3);
            Assert.Equal(0f, game.Cash.GetCurrentCash(ARdmReward.CouponCurrency));
            Assert.StartsWith(ARdmReward.SubmittedTip + "5", game.Text("UIHighLayer//go_TxtTip"), StringComparison.Ordinal);
            // The address is stored only with the accepted input; after the mismatch it was still
            // null.
            Assert.Equal(Email, game.Entities.CashoutEntityExecute.GetAmazonEmail());
            var order = game.Entities.WalletEntityExecute.GetRedeem(GameConst.CURRENCY_PP, "5")!;
            var now = game.Core.Resolve<Coingrove.Game.Extra.NTP.INTP>().Timestamp;
            // The order's reach time was set from a clock read slightly before this one, so it
            // lies at or just under now plus the duration; 5 s allow for the steps between.
            Assert.InRange(order.ExchangeTicks1, now + GameConst.RedeeCondiDuration - 5, now + GameConst.RedeeCondiDuration);
            // No activation time and no adverts yet: the order is waiting.
            Assert.Equal((0L, 0), (order.ExchangeTicks2, order.ADNumber));

            // The row shows the order: the adverts still to watch and the time to its reach time.
            Assert.False(game.Active(Row5 + "//go_Normal"));
            Assert.True(game.Active(Row5 + "//go_ContainerCondi"));
            Assert.Equal("0/20", game.Text(Row5 + "//go_TxtProg"));
            Assert.Contains("20</color> videos", game.Text(Row5 + "//go_TxtCondi"), StringComparison.Ordinal);
            // A few seconds after the order the time left is just under three days. With 59m 57s
            // on the clock, 61 s later it is 58m 56s, so the minute shown drops by one.
            Assert.StartsWith("2d 23h 59m", game.Text(Row5 + "//go_TxtTime"), StringComparison.Ordinal);
            game.Run("""{"wait": 61}""");
            Assert.StartsWith("2d 23h 58m", game.Text(Row5 + "//go_TxtTime"), StringComparison.Ordinal);

            // Each watched advert counts toward the order; the one that reaches its count activates it.
            game.Run($$"""{"tap": "{{Row5}}//go_ADButton"}, {"advert": "finish"}, {"wait": 0.3}""");
            Assert.Equal("1/20", game.Text(Row5 + "//go_TxtProg"));
            // The order is the wallet's live record, not a copy: setting it to 19 saves watching
            // 18 adverts, and the game's own count is then read back from the same object.
            order.ADNumber = 19;
            // The previous advert used up the loaded video, and the button needs another.
            game.Game.FramesUntil(game.Ads.IsRewardReady, what: "the next video");
            game.Run($$"""{"tap": "{{Row5}}//go_ADButton"}, {"advert": "finish"}, {"wait": 0.3}""");
            Assert.Equal(20, order.ADNumber);
            // Activation sets the second time to the disappear duration ahead. It happens after
            // now was read, so the value is normally above the sum, and the 100 s are slack.
            Assert.True(order.ExchangeTicks2 > now + GameConst.DisappearDuration - 100);
            Assert.Equal(Coingrove.Game.Game.Board.GameManager.RedeemActivatedTip, game.Text("UIHighLayer//go_TxtTip"));
            Assert.False(game.Active(Row5 + "//go_ContainerCondi"));
            Assert.True(game.Active(Row5 + "//go_TxtSucTip"));
        }
    }

    [Fact]
    public void An_invalid_address_is_refused_and_the_panel_keeps_it()
    {
        var (game, server) = InShop();
        using (game)
        {
            // Both texts are equal, so the comparison passes and the format check has to refuse
            // them: the domain has no dot.
            game.Run($$"""{"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4}, {{TypeBoth("player@example", "player@example")}}, {"tap": "UIRdmRewardPP//go_BtnSure"}, {"wait": 0.2}""");
            Assert.Equal(ARdmReward.BadEmailTip, game.Text("UIHighLayer//go_TxtTip"));
            Assert.Equal("player@example", game.Text("UIRdmRewardPP//go_InputAccount"));
            // No mask and no submission show that the refusal came before anything was sent.
            Assert.False(game.Active("UIRdmRewardPP//go_Mask"));
            Assert.Equal(0, server.Submissions);
        }
    }

    [Fact]
    public void Without_a_coupon_the_tip_leads_to_the_spin_wheel_and_nothing_is_sent()
    {
        var (game, server) = InShop();
        using (game)
        {
            // Takes away the only coupon while balance and address stay valid, so the missing
            // coupon is the one reason left to stop the redeem.
            game.Cash.SubCash(ARdmReward.CouponCurrency, 1);
            game.Run($$"""{"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4}, {{TypeBoth(Email, Email)}}, {"tap": "UIRdmRewardPP//go_BtnSure"}, {"wait": 0.4}""");
            Assert.True(game.Exists("UIRdmCouponTip"));
            Assert.Equal(0, server.Submissions);
            game.Run("""{"tap": "UIRdmCouponTip//go_BtnGoto"}, {"wait": 0.4}""");
            // Going to the wheel has to close the shop and both panels above it, or they would
            // stay open with the spin page.
            Assert.False(game.Exists("UIRdmShop"));
            Assert.False(game.Exists("UIRdmRewardPP"));
            Assert.False(game.Exists("UIRdmCouponTip"));
            Assert.True(game.Exists(UIRdmCouponTip.SpinPage));
            game.Game.Errors.Clear();
        }
    }

    [Fact]
    public void With_the_server_unreachable_nothing_is_debited_the_address_comes_back_and_a_later_submission_succeeds()
    {
        var (game, server) = InShop();
        using (game)
        {
            server.SubmissionsDown = true;
            game.Run($$"""{"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4}, {{TypeBoth(Email, Email)}}, {"tap": "UIRdmRewardPP//go_BtnSure"}""");
            // The panel closes on failure as on success, so its closing alone proves nothing; the
            // tip, the ledger and the wallet tell the two apart.
            game.Until(() => !game.Exists("UIRdmRewardPP"), "the failed submission to close the panel");
            Assert.Equal(ARdmReward.ServerFailTip, game.Text("UIHighLayer//go_TxtTip"));
            Assert.Equal(5.2f, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP), 3);
            Assert.Equal(1f, game.Cash.GetCurrentCash(ARdmReward.CouponCurrency));
            // With no order stored, the row stays open for another try.
            Assert.Null(game.Entities.WalletEntityExecute.GetRedeem(GameConst.CURRENCY_PP, "5"));

            // The typed address comes back in both fields; with the server back the same taps redeem.
            server.SubmissionsDown = false;
            game.Run($$"""{"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4}""");
            Assert.Equal(Email, game.Text("UIRdmRewardPP//go_InputAccount"));
            Assert.Equal(Email, game.Text("UIRdmRewardPP//go_InputEmail"));
            // Nothing is typed this time, so the redeem goes through on the restored address
            // alone.
            game.Run("""{"tap": "UIRdmRewardPP//go_BtnSure"}""");
            game.Until(() => !game.Exists("UIRdmRewardPP"), "the server to take the redeem");
            Assert.Equal(0.2f, game.Cash.GetCurrentCash(GameConst.CURRENCY_PP), 3);
            Assert.True(game.Entities.WalletEntityExecute.IsRedeem(GameConst.CURRENCY_PP, "5"));
            // The switch counts a submission before it fails it, so the refused attempt and the
            // accepted one make two.
            Assert.Equal(2, server.Submissions);
            game.Game.Errors.Clear();
        }
    }

    [Fact]
    public void The_typed_account_is_kept_through_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-account-").FullName;
        try
        {
            var (game, server) = InShop(folder);
            using (game)
            {
                // A failed submission keeps the typed account but creates no order, so row 5 still
                // has its redeem button after the restart.
                server.SubmissionsDown = true;
                game.Run($$"""{"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4}, {{TypeBoth(Email, Email)}}, {"tap": "UIRdmRewardPP//go_BtnSure"}""");
                game.Until(() => !game.Exists("UIRdmRewardPP"), "the failed submission to close the panel");
                game.Game.Errors.Clear();
            }
            // InShop grants the balance and coupon again, so the second game can open the panel
            // whatever the first one left.
            var (again, _) = InShop(folder);
            using (again)
            {
                again.Run($$"""{"tap": "{{Row5}}//go_BtnRedeem"}, {"wait": 0.4}""");
                Assert.Equal(Email, again.Text("UIRdmRewardPP//go_InputAccount"));
                Assert.Equal(Email, again.Text("UIRdmRewardPP//go_InputEmail"));
            }
            // Kept in the player's account record only: never in the game's log (the scenario's own
            // steps name what they type) or the analytics.
            var lines = File.ReadAllLines(Path.Combine(folder, "coingrove.log")).Where(l => !l.Contains("[scenario ", StringComparison.Ordinal))
                .Concat(File.ReadAllLines(Path.Combine(folder, "analytics.jsonl")));
            // Read after both games are disposed, so the files cover the two runs, typing and
            // restoring alike.
            Assert.DoesNotContain(lines, l => l.Contains(Email, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void An_order_past_its_disappear_time_gets_no_row_and_an_activated_one_shows_the_processing_note()
    {
        var (game, _) = InShop();
        using (game)
        {
            var wallet = game.Entities.WalletEntityExecute;
            var now = game.Core.Resolve<Coingrove.Game.Extra.NTP.INTP>().Timestamp;
            // Three orders, one for each case, told apart by the second time: past (now - 1) means
            // gone, ahead (now + 9999) means activated, and 0 means still waiting for adverts,
            // here with 3 of 20 watched.
            wallet.AddRedeem(GameConst.CURRENCY_PP, new RedeemData { ItemName = "10", ExchangeTicks1 = now - 100, ExchangeTicks2 = now - 1, ADNumber = 40 });
            wallet.AddRedeem(GameConst.CURRENCY_PP, new RedeemData { ItemName = "20", ExchangeTicks1 = now + 50, ExchangeTicks2 = now + 9999, ADNumber = 60 });
            wallet.AddRedeem(GameConst.CURRENCY_PP, new RedeemData { ItemName = "5", ExchangeTicks1 = now + 50, ExchangeTicks2 = 0, ADNumber = 3 });
            // The shop was already open when the orders were added, so it is closed and opened
            // again to build its rows from them.
            game.Run("""{"tap": "UIRdmShop//go_BtnReturn"}, {"wait": 0.4}, {"open": {"page": "UIRdmShop", "args": ["Amazon"]}}, {"wait": 0.4}""");
            Assert.False(game.Exists("UIRdmShop//ItemShop:PayPal_10"));
            Assert.True(game.Active("UIRdmShop//go_ContentAM"));
            Assert.True(game.Active("UIRdmShop//go_BtnPP/mask"));
            Assert.Equal("3/20", game.Text(Row5 + "//go_TxtProg"));
            // Asks for the node's own flag, because the Amazon tab is shown and everything under
            // the PayPal one is inactive in the hierarchy, which would make the check pass for the
            // wrong reason.
            Assert.False(game.Game.Find("UIRdmShop//ItemShop:PayPal_20//go_ContainerCondi").ActiveSelf);
            Assert.Equal(Coingrove.Game.UI.Rdm.Shop.ItemShop.ProcessingText, game.Text("UIRdmShop//ItemShop:PayPal_20//go_TxtSucTip"));
        }
    }
}
