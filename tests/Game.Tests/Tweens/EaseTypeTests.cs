/*
 * Compares the function Tween.GetEase returns for each ease with a reference formula in
 * ClosedForms, first on the unit range and then with another start, change and duration. All feeds
 * in every member of the enumeration, so a new ease without a formula fails on the dictionary
 * lookup. A separate test pins the numbers of the enumeration.
 */
using Coingrove.Game.Tweens;

namespace Coingrove.Game.Tests.Tweens;

/// <summary>Every ease against its closed form on 0..1 (b = 0, c = 1, d = 1), written out independently.</summary>
public sealed class EaseTypeTests
{
    /// <summary>
    /// S sets how far the back eases overshoot, about 10 percent of the change. The in-out form
    /// uses the larger S2, about 2.595.
    /// </summary>
    private const double S = 1.70158;
    private const double S2 = S * 1.525;

    /// <summary>
    /// The in-out forms switch at 0.5 and the second half mirrors the first: EaseInOutQuad gives
    /// 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static readonly Dictionary<EaseType, Func<double, double>> ClosedForms = new()
    {
        [EaseType.Linear] = x => x,
        [EaseType.EaseInQuad] = x => x * x,
        [EaseType.EaseOutQuad] = x => 1 - (1 - x) * (1 - x),
        [EaseType.EaseInOutQuad] = x => x < 0.5 ? 2 * x * x : 1 - Math.Pow(-2 * x + 2, 2) / 2,
        [EaseType.EaseInCubic] = x => x * x * x,
        [EaseType.EaseOutCubic] = x => 1 - Math.Pow(1 - x, 3),
        [EaseType.EaseInOutCubic] = x => x < 0.5 ? 4 * x * x * x : 1 - Math.Pow(-2 * x + 2, 3) / 2,
        [EaseType.EaseInQuart] = x => Math.Pow(x, 4),
        [EaseType.EaseOutQuart] = x => 1 - Math.Pow(1 - x, 4),
        [EaseType.EaseInOutQuart] = x => x < 0.5 ? 8 * Math.Pow(x, 4) : 1 - Math.Pow(-2 * x + 2, 4) / 2,
        [EaseType.EaseInQuint] = x => Math.Pow(x, 5),
        [EaseType.EaseOutQuint] = x => 1 - Math.Pow(1 - x, 5),
        [EaseType.EaseInOutQuint] = x => x < 0.5 ? 16 * Math.Pow(x, 5) : 1 - Math.Pow(-2 * x + 2, 5) / 2,
        [EaseType.EaseInSine] = x => 1 - Math.Cos(x * Math.PI / 2),
        [EaseType.EaseOutSine] = x => Math.Sin(x * Math.PI / 2),
        [EaseType.EaseInOutSine] = x => -(Math.Cos(Math.PI * x) - 1) / 2,
        // No special case at the ends: in-expo starts at 1/1024, out-expo ends 1/1024 short.
        [EaseType.EaseInExpo] = x => Math.Pow(2, 10 * x - 10),
        [EaseType.EaseOutExpo] = x => 1 - Math.Pow(2, -10 * x),
        [EaseType.EaseInOutExpo] = x => x < 0.5 ? Math.Pow(2, 20 * x - 10) / 2 : (2 - Math.Pow(2, -20 * x + 10)) / 2,
        [EaseType.EaseInCirc] = x => 1 - Math.Sqrt(1 - x * x),
        [EaseType.EaseOutCirc] = x => Math.Sqrt(1 - (x - 1) * (x - 1)),
        [EaseType.EaseInOutCirc] = x => x < 0.5 ? (1 - Math.Sqrt(1 - 4 * x * x)) / 2 : (Math.Sqrt(1 - Math.Pow(-2 * x + 2, 2)) + 1) / 2,
        [EaseType.EaseInBack] = x => (S + 1) * x * x * x - S * x * x,
        [EaseType.EaseOutBack] = x => 1 + (S + 1) * Math.Pow(x - 1, 3) + S * Math.Pow(x - 1, 2),
        [EaseType.EaseInOutBack] = x => x < 0.5
            ? Math.Pow(2 * x, 2) * ((S2 + 1) * 2 * x - S2) / 2
            : (Math.Pow(2 * x - 2, 2) * ((S2 + 1) * (x * 2 - 2) + S2) + 2) / 2,
    };

    public static TheoryData<EaseType> All => new(Enum.GetValues<EaseType>());

    [Theory]
    [MemberData(nameof(All))]
    public void Each_ease_matches_its_closed_form_and_scales_with_start_change_and_duration(EaseType ease)
    {
        var f = Tween.GetEase(ease);
        var closed = ClosedForms[ease];
        // Includes both ends and 0.5, where the in-out formulas change branch.
        foreach (var x in new[] { 0.0, 0.1, 0.25, 0.4, 0.5, 0.6, 0.75, 0.9, 1.0 })
        {
            // The arguments are time, start, change and duration. The functions work in float, so
            // this compares to 4 decimals and the scaled call, with its larger values, to 3. For
            // EaseInQuad at x = 0.5 the scaled call passes time 2 of 4 and expects 2 + 3 * 0.25 =
            // 2.75.
            Assert.Equal(closed(x), f((float)x, 0f, 1f, 1f), 4);
            // Start 2, change 3, over 4 seconds.
            Assert.Equal(2 + 3 * closed(x), f((float)(x * 4), 2f, 3f, 4f), 3);
        }
    }

    [Fact]
    public void The_enumeration_keeps_its_stored_numbers()
    {
        Assert.Equal(0, (int)EaseType.Linear);
        // Linear is 0 and the quad, cubic, quart and quint families take 1 to 12, three each, so
        // sine starts at 13. Inserting a member earlier would shift this number and change what a
        // stored value means.
        Assert.Equal(13, (int)EaseType.EaseInSine);
        Assert.Equal(24, (int)EaseType.EaseInOutBack);
        // Linear plus eight families of three. A member added at the end leaves the numbers above
        // alone, but this count and ClosedForms must then grow with it.
        Assert.Equal(25, Enum.GetValues<EaseType>().Length);
    }
}
