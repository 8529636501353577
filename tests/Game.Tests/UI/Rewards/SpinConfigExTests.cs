/*
 * Checks the prize wheel: slot weights, fragment maxima, slot amounts, coupon mode, the random
 * draws and the turn that brings a slot to rest. Each test sets balances or prices on the fake
 * ledger before it builds a wheel over it, then draws or reads the slots. WeightRan both works out
 * the fragment weights and draws, so tests that look at those weights call it first. Random is
 * seeded, which makes each run give the same draws.
 */
using Coingrove.Game.UI.Spin;

namespace Coingrove.Game.Tests.UI.Rewards;

public sealed class SpinConfigExTests
{
    private readonly FakeSpinLedger _ledger = new();
    private readonly List<string> _warnings = [];

    private SpinConfigEx Wheel(int seed = 1) => new(_ledger, new Random(seed), _warnings.Add);

    private static int[] Weights(SpinConfigEx wheel) => wheel.Slots.Select(s => s.Weight).ToArray();

    [Fact]
    public void With_no_fragments_the_weights_are_the_worked_example()
    {
        var wheel = Wheel();
        wheel.WeightRan();
        // A fragment slot weighs (1 - (owned + 1) / max) * max, cut to an integer. With none owned
        // a maximum of 100 gives 99 and one of 50 gives 49.
        Assert.Equal([0, 99, 49, 99, 0, 50, 0, 0, 49, 0, 0, 50], Weights(wheel));
        Assert.Equal(396, Weights(wheel).Sum());
    }

    [Fact]
    public void Ninety_nine_of_a_hundred_fragments_take_the_slot_out_and_more_turn_it_negative()
    {
        _ledger.Cash["PPBIG"] = 99;
        _ledger.Cash["PS5"] = 60;
        var wheel = Wheel();
        wheel.WeightRan();
        Assert.Equal(0, wheel.Slots[3].Weight);
        // With 60 owned of 50 the factor is 1 - 61/50, so the weight is negative. The test repeats
        // the double arithmetic because 1.22 has no exact double, and truncation can turn a tiny
        // rounding error into a different integer.
        Assert.Equal((int)Math.Truncate((1 - 61.0 / 50) * 50), wheel.Slots[8].Weight);
    }

    [Fact]
    public void Fragment_maxima_come_from_the_first_catalogue_item_and_an_unknown_one_is_1_with_a_warning()
    {
        _ledger.FirstItemPrice["PS5"] = 20;
        var wheel = Wheel();
        // Only PS5 has a catalogue price, so 20 replaces its maximum; the others get null from the
        // ledger and keep their built-in values.
        Assert.Equal([100, 100, 20, 50], wheel.GetFragConfig().Values);
        Assert.Equal(["PPBIG", "AMBIG", "PS5", "Switch"], wheel.GetFragConfig().Keys);
        Assert.Equal(1, wheel.GetFragMax("iPhone12"));
        Assert.Equal(["GetFragMax--- 不存在：iPhone12"], _warnings);
    }

    [Fact]
    public void Event_slots_show_what_the_rules_give_them_and_fixed_slots_keep_their_amount()
    {
        var wheel = Wheel();
        // The fake ledger answers an event with the length of its name, so a matching amount
        // proves which event the slot asked for.
        Assert.Equal("PuzzleAM".Length, wheel.Slots[1].Amount);
        Assert.Equal("PP20".Length, wheel.Slots[10].Amount);
        Assert.Equal(1, wheel.Slots[7].Amount);
        Assert.Equal("Currency :PayPal EventName=PP5 Amount=3", wheel.Slots[5].ToString());
    }

    [Fact]
    public void Coupon_mode_puts_one_coupon_slot_at_both_twenty_dollar_places_reached_only_by_the_fixed_draw()
    {
        var wheel = Wheel();
        wheel.UpdateSpinConfigsToCoupleConfigs();
        // Both places hold the same object, so a change made through one index shows at the other.
        // The coupon index is the first of the two.
        Assert.Same(wheel.Slots[4], wheel.Slots[10]);
        Assert.Equal(("Custom_Coupon", 1f, 0), (wheel.Slots[4].Currency, wheel.Slots[4].Amount, wheel.Slots[4].Weight));
        Assert.Equal(4, wheel.GetCouponItemIndex());

        var drawn = new HashSet<int>();
        // The fixed draw succeeds about 2 times in 100, so some 400 hits are expected here, enough
        // for both indexes to turn up.
        for (var i = 0; i < 20_000; i++)
            if (wheel.TryFixRan(out var index)) drawn.Add(index);
        Assert.Equal([4, 10], drawn.Order());
        for (var i = 0; i < 20_000; i++) Assert.NotEqual(4, wheel.WeightRan());
    }

    /// <summary>
    /// 100,000 seeded spins land on each slot as often as 98 % of its weight share plus its share
    /// of the 2 % fixed draw, within five standard deviations; slots of weight 0 only by the fixed draw.
    /// </summary>
    [Fact]
    public void A_seeded_draw_follows_the_weights()
    {
        const int spins = 100_000;
        var wheel = Wheel(seed: 12345);
        var counts = new int[12];
        for (var i = 0; i < spins; i++) counts[wheel.Spin()]++;
        double[] weights = [0, 99, 49, 99, 0, 50, 0, 0, 49, 0, 0, 50];
        for (var slot = 0; slot < 12; slot++)
        {
            // Slot 1 gets 0.98 * 99 / 396 = 0.245, so 24,500 hits with a sigma of about 136. Slots
            // 4 and 10 get 0.01 each, so 1,000 hits.
            var p = 0.98 * weights[slot] / 396 + (slot is 4 or 10 ? 0.01 : 0);
            var expected = p * spins;
            var sigma = Math.Sqrt(spins * p * (1 - p));
            // Where p is 0 sigma is 0 too, so the range shrinks to the 1e-9 margin and a single
            // hit fails the test.
            Assert.InRange(counts[slot], expected - 5 * sigma - 1e-9, expected + 5 * sigma + 1e-9);
        }
    }

    public static TheoryData<float> StartAngles => new() { 0f, 17.5f, 90f, 359.9f, -30f, -725f, 1000f };

    [Theory]
    [MemberData(nameof(StartAngles))]
    public void The_wheel_ends_at_thirty_times_the_index_after_three_turns_and_more(float start)
    {
        var wheel = Wheel();
        for (var index = 0; index < 12; index++)
        {
            var turn = wheel.TurnToIndex(start, index);
            var end = (start + turn) % 360f;
            // The remainder keeps the sign of the dividend in C#, so a negative end is moved into
            // 0 to 360 before the comparison.
            if (end < 0) end += 360f;
            var target = 30f * index;
            // The wrapped comparisons accept an end just below 360 as slot 0, which float rounding
            // can produce.
            Assert.True(Math.Abs(end - target) < 1e-3 || Math.Abs(end - target - 360) < 1e-3 || Math.Abs(end - target + 360) < 1e-3, $"from {start} to slot {index} ends at {end}");
            Assert.True(turn <= -720f, $"turn {turn} is not clockwise past two full turns");
        }
    }

    [Fact]
    public void A_wheel_with_nothing_left_to_draw_gives_slot_0_instead_of_failing()
    {
        _ledger.Cash["PPBIG"] = 99;
        _ledger.Cash["AMBIG"] = 99;
        _ledger.Cash["PS5"] = 49;
        _ledger.Cash["Switch"] = 49;
        var wheel = Wheel();
        // The balances bring the four fragment slots to 0, but slots 5 and 11 have a weight that
        // does not depend on fragments, so they are cleared by hand. WeightRan leaves that 0 in
        // place.
        wheel.Slots[5].Weight = 0;
        wheel.Slots[11].Weight = 0;
        Assert.Equal(0, wheel.WeightRan());
        Assert.All(wheel.Slots, s => Assert.Equal(0, s.Weight));
    }
}
