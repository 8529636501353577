/*
 * Checks the accessors through which the game reads and changes its saved state. Each test works
 * on a store opened from a save folder of its own, changes it through the accessors, and then
 * usually opens a second store on the same folder to see what was really saved. Values read from
 * the first store only show memory; values read after Relaunch show the save. Times are passed in
 * as Unix seconds, so the daily rules can be tested without waiting.
 */
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Tests.Data;

public sealed class AccessorTests : IDisposable
{
    private const long Day = 86400;
    /// <summary>
    /// Falls 80,000 seconds into a UTC day, so D + 60 is still the same day and D + Day is the
    /// next.
    /// </summary>
    private const long D = 1_700_000_000;

    private readonly SaveFolder _folder = new();
    private readonly EntityManager _store;

    public AccessorTests() => _store = _folder.Launch();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// No explicit save comes before this, so the accessors must have written their changes by
    /// themselves.
    /// </summary>
    private EntityManager Relaunch() => _folder.Launch();

    [Fact]
    public void Branch_stage_queries_follow_the_level_code_and_are_false_without_a_record()
    {
        var tree = _store.TreeEntityExcute;
        // Level -2 means that the branch cannot be unlocked yet.
        tree.CreateNewBranchs([1, 2, 3], -2);
        tree.SwitchBranchToCanUnlock(2);
        // Puts the branch at level 0, so adding 4 below gives level 4.
        tree.SwitchBranchToUpgrade(3);
        tree.AddBranchLevel(3, 4);

        // Id 9 has no record and answers false to all three questions, even to the one about being
        // locked.
        var rows = new[] { 1, 2, 3, 9 }.Select(id => (tree.IsCannotUnLock(id), tree.IsCanUnlock(id), tree.IsCanUpgrade(id)));
        Assert.Equal([(true, false, false), (false, true, false), (false, false, true), (false, false, false)], rows);
        Assert.Equal(4, Relaunch().TreeEntityExcute.GetCurTreeBranchLevel(3));
        Assert.Equal(1, tree.WaitUnlockRank);
        Assert.True(tree.IsLockCollectUpgrade);
    }

    [Fact]
    public void Branch_records_reset_on_create_go_negative_and_name_a_missing_id()
    {
        var tree = _store.TreeEntityExcute;
        tree.CreateNewBranch(0, -2);
        tree.AddBranchMoney(0, -3.5);
        tree.AddBranchPropNum(0, 2);
        // Returns the new level, not the amount added: -2 + 3 = 1.
        Assert.Equal(1, tree.AddBranchLevel(0, 3));
        // A negative amount is still applied, 1 - 2 = -1, and it also leaves the log line checked
        // next.
        Assert.Equal(-1, tree.AddBranchLevel(0, -2));

        Assert.Contains(_folder.Lines.Lines, l => l.Contains("SetTreeBranchLevel: upfactor=-2", StringComparison.Ordinal));
        Assert.Equal(-3.5, Relaunch().TreeEntityExcute.GetBranchMoney(0));
        // Creating an existing branch again wipes its level, props and money.
        tree.CreateNewBranch(0, -2);
        Assert.Equal((-2, 0, 0.0), (tree.GetCurTreeBranchLevel(0), tree.GetBranchPropNum(0), tree.GetBranchMoney(0)));
        Assert.Contains("7", Assert.Throws<KeyNotFoundException>(() => tree.InternalGetEntity(7)).Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Player_state_setters_and_adders_are_saved()
    {
        // Every field gets a value different from its default, so one that was not saved would
        // show up after the relaunch.
        var game = _store.GameEntityExcute;
        game.SetCollectProgGrade(2);
        game.SetCollectProgValue(24);
        game.AddCollectLevel(3);
        game.SetHasInitTasks();
        game.SetOfflinTimeStamp(D);
        game.SetUpgradeFactorIndex(3);
        game.AddRainTimes();
        game.AddBranchUpgradeTimes(5);
        game.AddWatchAdTimes(1);
        game.SetPassTutorial();
        game.UpdateLanRegion("fr");

        var g = Relaunch().GameEntityExcute;
        Assert.Equal((2, 24, 3, true, D, 3), (g.CollectGrade, g.CollectProgValue, g.CollectLevel, g.HasInitOnce, g.OfflineTimeStamp, g.UpgradeFactorIndex));
        Assert.Equal((1, 5, 1, true, "fr"), (g.RainTimes, g.BranchUpgradeTimes, g.WatchAdTimes, g.IsPassTutorial, g.LanRegion));
        g.ClearOfflineTimeStamp();
        Assert.Equal(0, Relaunch().GameEntityExcute.OfflineTimeStamp);
    }

    [Fact]
    public void Counters_of_tasks_props_rain_and_decorations()
    {
        // Values for one task add up, 60 + 50 = 110, and a task never touched reads as 0.
        _store.TreeTaskEntityExcute.AddTaskValue(4, 60);
        _store.TreeTaskEntityExcute.AddTaskValue(4, 50);
        _store.TreeTaskEntityExcute.SetForTreeLevel(2);
        // A count may go below zero and is saved that way.
        _store.PropEntityExcute.AddPropCount(3, -1);
        _store.RainEntityExcute.Upgrade();
        _store.RainEntityExcute.Upgrade();
        _store.RainEntityExcute.Upgrade();
        // The accessor keys decorations by id modulo 100, so 105 and 5 are the same one, now at
        // level 2. With decoration 12 at level 1, the total is 3.
        _store.DecorateEntityExcute.Upgrade(105);
        _store.DecorateEntityExcute.Upgrade(5);
        _store.DecorateEntityExcute.Upgrade(12);

        var s = Relaunch();
        Assert.Equal((110.0, 0.0, 2), (s.TreeTaskEntityExcute.GetTaskValue(4), s.TreeTaskEntityExcute.GetTaskValue(5), s.TreeTaskEntityExcute.ForLevel));
        Assert.Equal(-1, s.PropEntityExcute.GetPropCount(3));
        Assert.True(s.RainEntityExcute.IsMaxLevel);
        Assert.Equal((2, 2, 3), (s.DecorateEntityExcute.GetLevel(5), s.DecorateEntityExcute.GetLevel(205), s.DecorateEntityExcute.TotalLevel));
        Assert.Equal([5, 12], s.DecorateEntityExcute.GetHasUnlockIds());
        Assert.False(s.DecorateEntityExcute.IsInScene(7));
        s.RainEntityExcute.ResetRainLevel();
        s.TreeTaskEntityExcute.ClearTasksProg();
        // Each Relaunch opens the folder again, so both resets must have been saved.
        Assert.Equal((0, 0.0), (Relaunch().RainEntityExcute.Level, Relaunch().TreeTaskEntityExcute.GetTaskValue(4)));
    }

    [Fact]
    public void Reading_an_absent_prop_kind_records_it()
    {
        // This read also writes: the missing kind is stored with count 0, so even a lookup changes
        // the save.
        Assert.Equal(0, _store.PropEntityExcute.GetPropCount(8));

        Assert.True(Relaunch().PropEntityExcute.Entity.DicPropCount.ContainsKey(8));
    }

    [Fact]
    public void Redeem_orders_are_keyed_by_currency_and_item_and_change_only_when_present()
    {
        var wallet = _store.WalletEntityExecute;
        wallet.AddRedeem("Amazon", new RedeemData { ItemName = "10" });
        wallet.AddADNumber("Amazon", "10");
        // An unknown order is ignored and not created, which is why a single order is found later.
        wallet.AddADNumber("Amazon", "missing");
        wallet.UpdateDisappearTime("Amazon", "10", 99);

        Assert.Equal("Amazon_10", wallet.GetKey("Amazon", "10"));
        // The order exists with an ad count and a disappear time, yet it counts as redeemed only
        // once its reach time is set.
        Assert.False(wallet.IsRedeem("Amazon", "10"));
        wallet.UpdateReachTime("Amazon", "10", D);
        var order = Relaunch().WalletEntityExecute.GetRedeem("Amazon", "10")!;
        Assert.Equal((D, 99L, 1), (order.ExchangeTicks1, order.ExchangeTicks2, order.ADNumber));
        Assert.True(wallet.IsRedeem("Amazon", "10"));
        // Currency names are case-sensitive.
        Assert.Null(wallet.GetRedeem("amazon", "10"));
        Assert.Single(Relaunch().WalletEntityExecute.GetRedeems());
        wallet.ResetRedeem("Amazon", "10");
        Assert.False(Relaunch().WalletEntityExecute.IsRedeem("Amazon", "10"));
    }

    [Fact]
    public void Cash_out_needs_an_affordable_item_not_yet_redeemed()
    {
        var wallet = _store.WalletEntityExecute;
        // Without a ledger there are no balances to compare, and the answer is false.
        Assert.False(wallet.IsCanCashout);
        // A balance equal to the price is enough, so the item at 5 can be cashed out and the one
        // at 10 cannot.
        wallet.Ledger = new Ledger(5.0, [("5", 5.0), ("10", 10.0)], 0, []);
        Assert.True(wallet.IsCanCashout);

        // With its reach time set, item 5 no longer counts, and the other item costs too much.
        wallet.AddRedeem("PayPal", new RedeemData { ItemName = "5", ExchangeTicks1 = D });
        Assert.False(wallet.IsCanCashout);
        // One affordable item in either currency is enough: the second one holds 2 and has an item
        // at 2.
        wallet.Ledger = new Ledger(5.0, [("5", 5.0)], 2, [("2", 2.0)]);
        Assert.True(wallet.IsCanCashout);
    }

    [Fact]
    public void Coupons_and_accounts()
    {
        _store.WalletEntityExecute.AddCoupon(2);
        // A request larger than the balance takes nothing, so the two coupons are still there for
        // the next call.
        Assert.False(_store.WalletEntityExecute.UseCoupon(3));
        Assert.True(_store.WalletEntityExecute.UseCoupon(2));
        // The wallet's address and the two cash-out addresses are stored separately; none
        // overwrites another.
        _store.WalletEntityExecute.UpdateEmail("w@example.com");
        _store.CashoutEntityExecute.UpdatePaypalEmail("p@example.com");
        _store.CashoutEntityExecute.UpdateAmazonEmail("a@example.com");

        var s = Relaunch();
        Assert.Equal((0, "w@example.com"), (s.WalletEntityExecute.Entity.Coupon, s.WalletEntityExecute.Entity.Email));
        Assert.Equal(("p@example.com", "a@example.com"), (s.CashoutEntityExecute.GetPaypalEmail(), s.CashoutEntityExecute.GetAmazonEmail()));
    }

    [Fact]
    public void Every_tenth_collect_offers_the_click_reward()
    {
        // ToList makes the ten calls happen once, here; a lazy query would count again each time
        // it was enumerated.
        var results = Enumerable.Range(0, 10).Select(_ => _store.RdmGamingEntityExcute.CheckAndAddBranchTimes(1)).ToList();

        Assert.Equal(Enumerable.Repeat(false, 9).Append(true), results);
        // The tenth call also sets the counter back to 0, so the next round starts from the
        // beginning.
        Assert.Equal(0, Relaunch().RdmGamingEntityExcute.BranchDragTimes);
    }

    [Fact]
    public async Task Seven_day_sign_in_states_follow_the_start_day()
    {
        var rdm = _store.RdmGamingEntityExcute;
        // This call also fixes the start day, since SureSignIn is given a day number but no time.
        Assert.True(await rdm.CheckFocePopSign(D));
        rdm.SureSignIn(1);
        Assert.False(await rdm.CheckFocePopSign(D));

        // Lazy: the states are worked out in the assert below, and must be, because signing day 2
        // later would change them. Two days after the start, day 1 is signed, day 2 missed, day 3
        // is today and the rest are not open yet.
        var states = Enumerable.Range(1, 7).Select(n => rdm.GetSignStatus(D + 2 * Day, n));
        Assert.Equal(
            [ESignStaus.ESignSuc, ESignStaus.ESignFail, ESignStaus.ESignToday, ESignStaus.ESignCannt, ESignStaus.ESignCannt, ESignStaus.ESignCannt, ESignStaus.ESignCannt],
            states);
        Assert.True(await rdm.CheckFocePopSign(D + 2 * Day));
        rdm.SureSignIn(2);
        // Signing the same day again adds no record, so days 1 and 2 make two records.
        rdm.SureSignIn(2);
        Assert.Equal(2, Relaunch().RdmGamingEntityExcute.Entity.SignRecords.Count);
        Assert.False(rdm.CheckSignIsComplete());
    }

    [Fact]
    public void Grow_rewards_are_claimed_once_even_from_a_record_without_the_list()
    {
        var rdm = _store.RdmGamingEntityExcute;
        rdm.Entity.GrowRewardPPGains = null;
        Assert.False(rdm.IsGainGrowPP(3));
        // Cleared again so that claiming, and not just asking, meets a record without a list.
        rdm.Entity.GrowRewardPPGains = null;

        rdm.GainGrowRewardPP(3);
        // The second claim of the same reward is ignored, and the count stays 1.
        rdm.GainGrowRewardPP(3);

        Assert.Equal(1, Relaunch().RdmGamingEntityExcute.GrowRewardPPGainCount);
        Assert.True(rdm.IsGainGrowPP(3));
    }

    [Fact]
    public void One_free_spin_a_day_and_a_coupon_at_least_every_fifth_spin()
    {
        var spin = _store.SpinEntityExecute;
        // The first spin of a day is free; once its time is stored, further spins that day need an
        // ad.
        Assert.False(spin.IsNeedAd(D));
        spin.UpdateFreeTimeStamp(D);
        Assert.True(Relaunch().SpinEntityExecute.IsNeedAd(D + 60));
        Assert.False(spin.IsNeedAd(D + Day));

        // Five spins without a coupon make the next one certain, and gaining one sets the count
        // back to 0.
        for (var i = 0; i < 5; i++) spin.UnGainCouponCounts();
        Assert.True(Relaunch().SpinEntityExecute.IsMustRewardCoupon);
        spin.GainCoupon();
        Assert.Equal(0, Relaunch().SpinEntityExecute.Entity.UnGainCouponTimes);
    }

    [Fact]
    public void Prize_event_sign_in_counts_days_not_consecutive_ones()
    {
        var phone = _store.IPhoneEntityExecute;
        phone.SignIn(D);
        phone.SignIn(D + 3 * Day);
        // Falls on the same day as the call before, so it is not counted.
        phone.SignIn(D + 3 * Day + 60);

        var signed = Relaunch().IPhoneEntityExecute;
        // The index counts from 0: after two sign-ins today is index 1, and the flag says that
        // nothing is left to sign. The next day gives index 2 with the flag set, despite the gap
        // of two days earlier.
        Assert.Equal((1, false), (signed.GetTodayIndex(D + 3 * Day, out var needToday), needToday));
        Assert.Equal((2, true), (signed.GetTodayIndex(D + 4 * Day, out var needTomorrow), needTomorrow));
        Assert.Equal(D, signed.Entity.SigninData!.StartSignTimeStamp);
        // Five more days bring the count to seven. From then on the index stays at 7 and no
        // sign-in is asked for, however late it is.
        for (var day = 4; day < 9; day++) phone.SignIn(D + day * Day);
        Assert.Equal((7, false), (phone.GetTodayIndex(D + 20 * Day, out var needLater), needLater));
    }

    [Fact]
    public void Prize_event_draws_tasks_and_claim()
    {
        var phone = _store.IPhoneEntityExecute;
        Assert.True(phone.LuckIsFree(D));
        phone.LuckSuc(D);
        Assert.False(Relaunch().IPhoneEntityExecute.LuckIsFree(D + 60));
        Assert.True(phone.LuckIsFree(D + Day));
        phone.LuckSuc(D + Day);
        // The count restarts with each new day, so two draws on two days leave 1 and not 2.
        Assert.Equal(1, phone.Entity.LuckData!.HasLuckTimes);

        Assert.Equal(1, phone.GetTaskLevel(EIphoneTaskType.ECollectLv));
        // Levels start at 1 and rise by one per reward, so two rewards give 3; other task types
        // keep their own level.
        phone.GainReward(EIphoneTaskType.ECollectLv);
        phone.GainReward(EIphoneTaskType.ECollectLv);
        phone.GetIphoneSuc();
        var s = Relaunch().IPhoneEntityExecute;
        Assert.Equal((3, 1, true), (s.GetTaskLevel(EIphoneTaskType.ECollectLv), s.GetTaskLevel(EIphoneTaskType.ETreeLevel), s.IsIphoneGet));
    }

    /// <summary>
    /// A fixed balance sheet for the cash-out test. Any currency other than "PayPal" gets the
    /// amazon figures, so a misspelt name would not show up here.
    /// </summary>
    private sealed class Ledger(double payPal, (string, double)[] payPalItems, double amazon, (string, double)[] amazonItems) : IRedeemLedger
    {
        public double GetCash(string currency) => currency == "PayPal" ? payPal : amazon;

        public IEnumerable<(string Name, double Value)> GetItems(string currency) => currency == "PayPal" ? payPalItems : amazonItems;
    }
}
