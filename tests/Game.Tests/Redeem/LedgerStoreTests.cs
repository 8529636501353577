/*
 * Tests the redeem store and the cash ledger built on it, over preferences held in memory. The
 * tests write through RdmStore or RdmAchievementManager, then read back through those objects or
 * from the raw preference values, which pins both the results and the stored form. xUnit makes a
 * new instance of the class for each test, so _preferences starts empty every time.
 */
using Coingrove.Game.Redeem;

namespace Coingrove.Game.Tests.Redeem;

public sealed class LedgerStoreTests
{
    private readonly MemoryPreferences _preferences = new();

    [Fact]
    public void Each_key_is_indexed_once_with_its_type()
    {
        var store = new RdmStore(_preferences);
        store.SetInt("x", 1);
        store.SetString("y", "two");
        store.SetFloat("z", 0.1f);
        store.SetInt("x", 2);
        store.SetFloat("z", 3.5f);

        // Writing x and z a second time keeps their place in the index and adds no second entry.
        // The number after # is the type: 1 for int, 2 for string, 3 for float.
        Assert.Equal("x#1,y#2,z#3", _preferences.Values["RDM_all_keys"]);
        Assert.Equal(new Dictionary<string, string> { ["x"] = "2", ["y"] = "two", ["z"] = "3.5" }, store.GetAll());
        Assert.Equal("2", _preferences.Values["RDM_x"]);
    }

    [Fact]
    public void A_random_credit_then_a_larger_debit_leaves_the_random_part_at_zero()
    {
        var ledger = new RdmAchievementManager(new RdmStore(_preferences), http: null);
        ledger.AddCashWithType(CoinRuleType.Rand, "PayPal", 0.3f);
        ledger.SubCash("PayPal", 0.5f);
        // The total may go below zero, here to about -0.2, while the random part stops at 0.
        Assert.Equal(0.3f - 0.5f, ledger.GetCash("PayPal"));
        Assert.Equal(0f, ledger.GetRandCash("PayPal"));

        ledger.AddCashWithType(CoinRuleType.Fixed, "PayPal", 1f);
        Assert.Equal(0f, ledger.GetRandCash("PayPal"));
        ledger.ClearCash("PayPal");
        Assert.Equal((0f, 0f), (ledger.GetCash("PayPal"), ledger.GetRandCash("PayPal")));
    }

    [Fact]
    public void The_ledger_survives_a_new_sdk_start_and_counts_the_starts()
    {
        var first = new RdmAchievementManager(new RdmStore(_preferences), http: null);
        first.AddCashWithType(CoinRuleType.Rand, "Amazon", 0.123456f);
        first.Save();
        // The new ledger has a new store, so the amount can reach it only through the shared
        // preferences.
        var second = new RdmAchievementManager(new RdmStore(_preferences), http: null);
        Assert.Equal(0.123456f, second.GetCash("Amazon"));
        Assert.Equal(2, second.GetOpenTimes());
    }

    [Fact]
    public void Active_days_count_distinct_days_of_the_server_clock_in_local_time()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("UTC+10", TimeSpan.FromHours(10), "UTC+10", "UTC+10");
        var store = new RdmStore(_preferences);
        var ledger = new RdmAchievementManager(store, http: null, zone);
        var day = new DateTimeOffset(2026, 3, 1, 13, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(); // 23:00 local

        ledger.OnServerTime(day);
        // 23:30 local, still the same day. The next call, at 14:00 UTC, is 00:00 on 2 March in the
        // zone, though all three instants fall on 1 March in UTC.
        ledger.OnServerTime(day + 1800);
        Assert.Equal((1, "2026-03-01"), (store.GetInt("active_day"), store.GetString("last_date")));
        ledger.OnServerTime(day + 3600); // past local midnight
        Assert.Equal((2, "2026-03-02"), (store.GetInt("active_day"), store.GetString("last_date")));
    }
}
