/*
 * Runs the redeem flow end to end in a booted game: fetching the configuration, turning events
 * into offers, paying them into a ledger and sending reviews. Boot wires a scripted server into
 * the world and then records the panel, money and open events in lists that the tests assert on.
 * Time moves just when a test steps the game, so each wait for the server is a StepUntil. BootOpen
 * goes further and leaves the SDK ready, which the offer, ledger and review tests need.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.Game.Settings;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Redeem;

/// <summary>The cash service and the redeem SDK in the booted game, against a scripted server on the hand-set clock.</summary>
[Collection(GameCollection.Name)]
public sealed class CashServiceTests : IDisposable
{
    /// <summary>
    /// Handed to both the scripted server and the endpoint the game uses, so the two sides agree on
    /// it.
    /// </summary>
    private const string Key = "TestKey-16-chars";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so these lists start empty each
    /// time.
    /// </summary>
    private readonly List<FXPanel> _panels = [];
    private readonly List<FXMoney> _money = [];
    private readonly List<FXOpen> _opened = [];
    private BootedGame _game = null!;
    private ScriptedRedeemServer _server = null!;

    private IFX Cash => _game.Core.Resolve<IFX>();

    private IEvent Events => _game.Core.Resolve<IEvent>();

    /// <summary>
    /// A null config makes the download fail; cachedConfig is written to the data folder before the
    /// game starts, where the configuration manager looks for an earlier download.
    /// </summary>
    private void Boot(string? config, string? cachedConfig = null)
    {
        _game = BootedGame.Load(world =>
        {
            // The server reads the world's clock, so its request times are in game seconds and do
            // not depend on how fast the test runs.
            _server = new ScriptedRedeemServer(Key, () => world.Time.Time) { Config = config };
            world.Services.Set(new RdmEndpoint(Task.FromResult(new Uri(ScriptedRedeemServer.Address)), Key));
            world.Services.Set(_server.Client());
            if (cachedConfig != null) File.WriteAllText(world.Services.Get<GamePaths>().InData(RdmConfigManager.fileName), cachedConfig);
        });
        _game.StepUntil(() => _game.IsPlaying);
        // Registered once the game is playing; events raised before this point are not recorded.
        Events.Register<FXPanel>(_panels.Add);
        Events.Register<FXMoney>(_money.Add);
        Events.Register<FXOpen>(_opened.Add);
    }

    /// <summary>
    /// Boots and waits until the SDK is open. The event sent before that is dropped, not queued: no
    /// panel has appeared by the time the SDK is ready.
    /// </summary>
    private void BootOpen(string config)
    {
        Boot(config);
        Assert.False(Cash.FxReady);
        Cash.SendEvent("PayPal", "Ad");
        _game.StepUntil(() => _opened.Count > 0);
        Assert.True(Cash.FxReady, _opened[0].FailMsg);
        Assert.Empty(_panels);
    }

    /// <summary>
    /// Boot assigns the game, so it is still null here if loading failed; the null check keeps that
    /// first error visible.
    /// </summary>
    public void Dispose() => _game?.Dispose();

    [Fact]
    public void Without_a_configuration_the_sdk_tries_three_times_ten_seconds_apart_then_closes()
    {
        Boot(config: null);
        // Three tries with two gaps of ten seconds take at least 20 seconds, so the limit is
        // raised to 2400 frames, 40 seconds at 60 frames a second.
        _game.StepUntil(() => _opened.Count > 0, maxFrames: 60 * 40);

        Assert.Equal(3, _server.ConfigRequests.Count);
        // Pairs each request time with the next, giving two gaps from three requests. The extra
        // 0.1 leaves room for a retry that falls on the next frame.
        Assert.All(_server.ConfigRequests.Zip(_server.ConfigRequests.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 10, 10.1));
        Assert.Equal((false, RdmSdk.ClosedMessage), (_opened[0].Open, _opened[0].FailMsg));
        Assert.Equal(RdmStatus.RDM_CLOSE, RdmApi.GetRdmStatus());
        Assert.Equal("rdmPopManager is null", RdmApi.ShowCollectWithEvent("PayPal", "Ad").reason);
        Assert.True(_game.Log.Contains("load config fail with try all times"));
        Assert.True(_game.Log.Contains("FXManager Fail"));
    }

    [Fact]
    public void When_the_download_fails_the_cached_configuration_opens_the_sdk()
    {
        Boot(config: null, cachedConfig: RedeemConfigs.EveryPick());
        _game.StepUntil(() => _opened.Count > 0);

        Assert.True(_opened[0].Open);
        // One request is enough: with a cached configuration at hand the SDK does not go through
        // its retries.
        Assert.Single(_server.ConfigRequests);
        Assert.True(_game.Log.Contains("load from file success"));
        Assert.Equal(5f, Cash.GetTargetCash("PayPal", 0));
        // An index without a target gives 0 and does not throw.
        Assert.Equal(0f, Cash.GetTargetCash("PayPal", 1));
    }

    [Fact]
    public void A_configuration_that_says_no_is_cached_and_closes_the_sdk()
    {
        var refused = """{"isSuccess": false, "data": {"mulit_currency": []}}""";
        Boot(refused);
        _game.StepUntil(() => _opened.Count > 0);

        Assert.Equal((false, RdmSdk.ClosedMessage), (_opened[0].Open, _opened[0].FailMsg));
        // The refusal is a valid answer, not a failed download, so it is cached as received and
        // the SDK closes without falling back.
        Assert.Equal(refused, File.ReadAllText(_game.Core.World.Services.Get<GamePaths>().InData(RdmConfigManager.fileName)));
        Assert.True(_game.Log.Contains("rdm:get config but isSuccess is false"));
    }

    [Fact]
    public void Each_pick_condition_becomes_its_panel_or_is_paid_at_once()
    {
        BootOpen(RedeemConfigs.EveryPick());

        Cash.SendEvent("PayPal", "Ad");
        Cash.SendEvent("PayPal", "Direct");
        Cash.SendEvent("PayPal", "DoubleFixed");
        // In sending order: "Ad" sets neither flag, "Direct" sets Direct, and "DoubleFixed" sets
        // DoubleRule.
        Assert.Equal([(false, false), (true, false), (false, true)], _panels.Select(p => (p.Direct, p.DoubleRule)));
        Assert.Equal(0.25f, _panels[2].Value);
        // The panel shows twice what the API reports for the same event, 0.25 against 0.125.
        // Asking the API directly adds no pending offer, so the count below stays at three.
        Assert.Equal(0.125f, RdmApi.ShowCollectWithEvent("PayPal", "DoubleFixed").value);
        Assert.Equal(3, FXManager.PendingOffers.Count);
        Assert.Empty(_money);

        // A silent pick skips the panel and credits the ledger within the call, while the three
        // offers above have paid nothing yet.
        Cash.SendEvent("PayPal", "Silent");
        Assert.Equal(3, _panels.Count);
        var paid = Assert.Single(_money);
        Assert.Equal(("PayPal", 0.25f), (paid.Currency, paid.Money));
        Assert.Equal(0.25f, Cash.GetCurrentCash("PayPal"));
        // Formatted here in the current culture too, so the test does not depend on the machine's
        // decimal separator.
        Assert.Equal(0.25f.ToString("F2"), Cash.GetCurrentCashStr("PayPal"));

        // An unknown event and a currency missing from the configuration are both ignored without
        // an exception.
        Cash.SendEvent("PayPal", "NoSuchEvent");
        Cash.SendEvent("Amazon", "Ad");
        Assert.Equal(3, _panels.Count);
    }

    [Fact]
    public void A_watched_advert_pays_its_offer_once_and_a_failed_or_closed_one_drops_it()
    {
        BootOpen(RedeemConfigs.EveryPick());
        Cash.SendEvent("PayPal", "Ad");
        Cash.SendEvent("PayPal", "Ad");
        Cash.SendEvent("PayPal", "Ad");
        // The same event sent three times makes three separate offers, told apart by their UnitId.
        var (paid, failed, closed) = (_panels[0], _panels[1], _panels[2]);
        var adsBefore = new RdmStore(_game.Core.Resolve<IPreferencesStore>()).GetInt(RdmAchievementManager.ShowAdNumber);

        Events.Call(new ADEvent(paid.UnitId, ADStatus.OPEN, null));
        Events.Call(new ADEvent(paid.UnitId, ADStatus.GIVEN, null));
        // The repeated GIVEN and the CollectCash after it find the offer already taken, so it is
        // credited once.
        Events.Call(new ADEvent(paid.UnitId, ADStatus.GIVEN, null));
        Cash.CollectCash(paid.UnitId);
        Events.Call(new ADEvent(failed.UnitId, ADStatus.FAIL, null, "3", "no fill"));
        Events.Call(new ADEvent(closed.UnitId, ADStatus.CLOSE, null));
        // FAIL and CLOSE have removed these offers, so collecting them now pays nothing.
        Cash.CollectCash(failed.UnitId);
        Cash.CollectCash(closed.UnitId);

        var credit = Assert.Single(_money);
        Assert.Equal(paid.Value, credit.Money);
        Assert.Equal(paid.Value, Cash.GetCurrentCash("PayPal"));
        Assert.Empty(FXManager.PendingOffers);
        // The stored counter rises by five, as many as the advert events sent above: one OPEN, two
        // GIVEN, one FAIL and one CLOSE.
        Assert.Equal(adsBefore + 5, new RdmStore(_game.Core.Resolve<IPreferencesStore>()).GetInt(RdmAchievementManager.ShowAdNumber));
    }

    [Fact]
    public void A_debit_is_saved_and_announced_and_the_wallet_reads_the_ledger()
    {
        BootOpen(RedeemConfigs.EveryPick());
        var wallet = _game.Core.Resolve<IEntityManager>().WalletEntityExecute;
        Assert.False(wallet.IsCanCashout);
        // Adds the 5 that the first PayPal target asks for, which lets the wallet cash out. This
        // credit raises no FXMoney, so the debit below is the single one recorded.
        RdmApi.AddCashWithType(CoinRuleType.Fixed, "PayPal", 5);
        Assert.True(wallet.IsCanCashout);

        Cash.SubCash("Custom_Coupon", 1);
        var debit = Assert.Single(_money);
        Assert.Equal(("Custom_Coupon", -1f), (debit.Currency, debit.Money));
        // The currency had no balance, and the debit takes it below zero instead of being refused.
        Assert.Equal(-1f, Cash.GetCurrentCash("Custom_Coupon"));
        Assert.Equal("0.50", Cash.CentToString(0.5f));
    }

    [Fact]
    public void A_review_answered_twice_with_the_same_id_is_paid_for_once()
    {
        BootOpen(RedeemConfigs.EveryPick());
        RdmApi.AddCashWithType(CoinRuleType.Fixed, "PayPal", 12);
        var item = RdmApi.GetRdmItemByIndex("PayPal", 0)!;
        var answers = new List<string>();
        for (var i = 0; i < 2; i++)
        {
            RdmApi.SendReviewByItem("me@example.com", "me@example.com", item, (id, _) => answers.Add(id), (code, message) => answers.Add($"fail {code} {message}"));
            // Waits for each answer before the next review is sent, so the second one meets the id
            // already stored by the first.
            _game.StepUntil(() => answers.Count == i + 1);
        }

        Assert.Equal(["r-1", "r-1"], answers);
        // Two reviews but one debit: 12 less the item's 5 leaves 7, where paying twice would leave
        // 2.
        Assert.Equal(7f, Cash.GetCurrentCash("PayPal"));
        Assert.Equal("r-1", new RdmStore(_game.Core.Resolve<IPreferencesStore>()).GetString(RdmAchievementManager.ReviewIds));
        var sent = _server.Reviews[0];
        // The amount sent is the balance before the debit, 12, while the item goes by its name
        // "5".
        Assert.Equal(("me@example.com", "5", "PayPal", 12f), ((string)sent["email"]!, (string)sent["itemName"]!, (string)sent["itemCurrency"]!, (float)sent["amount"]!));
    }

    [Fact]
    public void A_refused_review_reaches_the_caller_with_its_reason_and_debits_nothing()
    {
        BootOpen(RedeemConfigs.EveryPick());
        RdmApi.AddCashWithType(CoinRuleType.Fixed, "PayPal", 12);
        _server.ReviewAnswer = """{"isSuccess": false, "msg": "amount is below the item's value"}""";
        string? failure = null;
        // The success callback sets the variable as well, so an unexpected payment ends the wait
        // and fails the comparison instead of running out of frames.
        RdmApi.SendReviewByItem("me@example.com", "acct", RdmApi.GetRdmItemByIndex("PayPal", 0)!, (_, _) => failure = "paid", (code, message) => failure = message);
        _game.StepUntil(() => failure != null);

        // The caller gets a fixed sentence with the server's "msg" appended directly after it.
        Assert.Equal("review is not pass right now.amount is below the item's value", failure);
        Assert.Equal(12f, Cash.GetCurrentCash("PayPal"));
    }

    [Fact]
    public void The_second_sdk_object_is_destroyed()
    {
        BootOpen(RedeemConfigs.EveryPick());
        var first = RdmSdk.instance;
        var node = _game.World.Scenes.Persistent.CreateNode("Another");
        node.AddComponent<RdmSdk>();
        // The first object remains the instance as soon as the second is added; the second node's
        // removal is checked after a frame has run.
        Assert.Same(first, RdmSdk.instance);
        Assert.True(_game.Log.Contains("rdm:object exists!"));
        _game.StepFrames(1);
        Assert.True(node.IsDestroyed);
    }
}
