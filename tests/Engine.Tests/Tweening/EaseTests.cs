/*
 * Checks EaseFunctions.Evaluate for the members of the Ease enum, from coarse to fine. First come
 * the end points, then known values at half time, the symmetry of the in-out curves and the
 * overshoot of the back curves. Last, each curve is compared at 39 inner points with Reference, a
 * separate double precision version of the formulas. The end point and curve tests read the enum
 * itself, so a new member is picked up by both and needs a case in Reference.
 */
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

public class EaseTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        // The ends must be exact, which the bare formulas do not all give: InExpo at 0 works out
        // to 2^-10, about 0.00098.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Just inside the ends the curve is already close to its end points.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1e-4f), -0.02f, 0.02f);
        // The tolerance has to allow for steep ends. InCirc rises vertically into 1, so at 1e-4
        // before the end it is still about 0.014 short.
        Assert.InRange(EaseFunctions.Evaluate(ease, 1f - 1e-4f), 0.98f, 1.02f);
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InSine, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InQuart, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.9375f)]
    [InlineData(Ease.InQuint, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.96875f)]
    [InlineData(Ease.InExpo, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.96875f)]
    [InlineData(Ease.InCirc, 0.1339746f)]
    [InlineData(Ease.OutCirc, 0.8660254f)]
    [InlineData(Ease.InElastic, -0.015625f)]
    [InlineData(Ease.OutElastic, 1.015625f)]
    [InlineData(Ease.InBack, -0.0876975f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InBounce, 0.234375f)]
    [InlineData(Ease.OutBounce, 0.765625f)]
    public void Midpoints_follow_the_equations(Ease ease, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, 0.5f), 4);

    [Theory]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutBounce)]
    public void In_out_eases_are_half_way_at_half_time_and_symmetric(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 4);
        // Symmetric means f(1 - t) = 1 - f(t). For InOutQuad, 0.2 gives 0.08 and 0.8 gives 0.92.
        Assert.Equal(1f - EaseFunctions.Evaluate(ease, 0.2f), EaseFunctions.Evaluate(ease, 0.8f), 4);
    }

    [Fact]
    public void Back_eases_overshoot_by_the_standard_amount()
    {
        // Steps of 0.001 with both ends included are fine enough to catch the peak, which for
        // OutBack lies near t = 0.58.
        var samples = Enumerable.Range(0, 1001).Select(i => i / 1000f).ToArray();
        var outMax = samples.Max(t => EaseFunctions.Evaluate(Ease.OutBack, t));
        var inMin = samples.Min(t => EaseFunctions.Evaluate(Ease.InBack, t));
        // With overshoot 1.70158 the peak is 10 % past the end.
        Assert.Equal(1.1f, outMax, 2);
        Assert.Equal(-0.1f, inMin, 2);
        // Only a lower bound, so this shows that the combined curve overshoots, not by how much.
        Assert.True(samples.Max(t => EaseFunctions.Evaluate(Ease.InOutBack, t)) > 1.05f);
    }

    // The classic closed forms with start 0, change 1 and duration 1, written out independently.
    private static double Reference(Ease e, double t)
    {
        const double s = 1.70158;
        // Four pieces of one parabola, each shifted so that it meets its neighbour at height 1.
        // Since 7.5625 is 2.75 squared, the first piece reaches 1 at x = 1 / 2.75. For x = 0.5 the
        // second piece applies: 7.5625 * 0.04545² + 0.75 = 0.765625.
        double OutBounce(double x)
        {
            if (x < 1 / 2.75) return 7.5625 * x * x;
            if (x < 2 / 2.75) { x -= 1.5 / 2.75; return 7.5625 * x * x + .75; }
            if (x < 2.5 / 2.75) { x -= 2.25 / 2.75; return 7.5625 * x * x + .9375; }
            x -= 2.625 / 2.75; return 7.5625 * x * x + .984375;
        }
        // A sine wave of period p that grows by powers of two. The shift a, a quarter period, puts
        // the sine at -1 when x is 1, so the curve ends on exactly 1.
        double InElastic(double x, double p) { var a = p / 4; x -= 1; return -(Math.Pow(2, 10 * x) * Math.Sin((x - a) * 2 * Math.PI / p)); }
        // Time in halves for the in-out curves: below 1 is the first half. Many cases then
        // subtract 2, so that the second half runs from -1 to 0 and mirrors the first.
        double h = t * 2;
        switch (e)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1 - Math.Cos(t * Math.PI / 2);
            case Ease.OutSine: return Math.Sin(t * Math.PI / 2);
            case Ease.InOutSine: return -0.5 * (Math.Cos(Math.PI * t) - 1);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2);
            case Ease.InOutQuad: return h < 1 ? 0.5 * h * h : -0.5 * ((h - 1) * (h - 3) - 1);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { var u = t - 1; return u * u * u + 1; }
            case Ease.InOutCubic: if (h < 1) return 0.5 * h * h * h; h -= 2; return 0.5 * (h * h * h + 2);
            case Ease.InQuart: return Math.Pow(t, 4);
            case Ease.OutQuart: { var u = t - 1; return -(u * u * u * u - 1); }
            case Ease.InOutQuart: if (h < 1) return 0.5 * Math.Pow(h, 4); h -= 2; return -0.5 * (Math.Pow(h, 4) - 2);
            case Ease.InQuint: return Math.Pow(t, 5);
            case Ease.OutQuint: { var u = t - 1; return Math.Pow(u, 5) + 1; }
            case Ease.InOutQuint: if (h < 1) return 0.5 * Math.Pow(h, 5); h -= 2; return 0.5 * (Math.Pow(h, 5) + 2);
            case Ease.InExpo: return Math.Pow(2, 10 * (t - 1));
            case Ease.OutExpo: return -Math.Pow(2, -10 * t) + 1;
            case Ease.InOutExpo: return h < 1 ? 0.5 * Math.Pow(2, 10 * (h - 1)) : 0.5 * (-Math.Pow(2, -10 * (h - 1)) + 2);
            case Ease.InCirc: return -(Math.Sqrt(1 - t * t) - 1);
            case Ease.OutCirc: { var u = t - 1; return Math.Sqrt(1 - u * u); }
            case Ease.InOutCirc: if (h < 1) return -0.5 * (Math.Sqrt(1 - h * h) - 1); h -= 2; return 0.5 * (Math.Sqrt(1 - h * h) + 1);
            case Ease.InElastic: return InElastic(t, 0.3);
            case Ease.OutElastic: { var p = 0.3; var a = p / 4; return Math.Pow(2, -10 * t) * Math.Sin((t - a) * 2 * Math.PI / p) + 1; }
            case Ease.InOutElastic:
            {
                // The in-out form has a longer period than the 0.3 of the single ones. Both halves
                // measure h from the middle, where each gives 0.5, so they join without a jump.
                var p = 0.45; var a = p / 4;
                if (h < 1) { h -= 1; return -0.5 * (Math.Pow(2, 10 * h) * Math.Sin((h - a) * 2 * Math.PI / p)); }
                h -= 1; return Math.Pow(2, -10 * h) * Math.Sin((h - a) * 2 * Math.PI / p) * 0.5 + 1;
            }
            case Ease.InBack: return t * t * ((s + 1) * t - s);
            case Ease.OutBack: { var u = t - 1; return u * u * ((s + 1) * u + s) + 1; }
            // The overshoot is enlarged by 1.525 because each half is scaled by 0.5, which would
            // otherwise halve the swing past the ends.
            case Ease.InOutBack: { var s2 = s * 1.525; if (h < 1) return 0.5 * (h * h * ((s2 + 1) * h - s2)); h -= 2; return 0.5 * (h * h * ((s2 + 1) * h + s2) + 2); }
            // An in-bounce is the out-bounce turned round in time and value: at 0.5 it is 1 -
            // 0.765625 = 0.234375.
            case Ease.InBounce: return 1 - OutBounce(1 - t);
            case Ease.OutBounce: return OutBounce(t);
            // Each half squeezes a full bounce into half the time and height. At t = 0.25, h is
            // 0.5 and the result is 0.234375 * 0.5 = 0.1171875.
            case Ease.InOutBounce: return t < 0.5 ? (1 - OutBounce(1 - h)) * 0.5 : OutBounce(h - 1) * 0.5 + 0.5;
        }
        // Reached by an ease that has no case above, which makes the curve test fail instead of
        // passing it over.
        throw new ArgumentOutOfRangeException(nameof(e));
    }

    [Fact]
    public void Every_ease_follows_its_closed_form_along_the_whole_curve()
    {
        foreach (var e in Enum.GetValues<Ease>())
            for (var i = 1; i < 40; i++)
            {
                // Runs from 0.025 to 0.975. The ends are left out because there the plain formulas
                // for the exponential and elastic curves miss 0 or 1 by more than the 1e-4
                // allowed.
                var t = i / 40.0;
                Assert.True(Math.Abs(Reference(e, t) - EaseFunctions.Evaluate(e, (float)t)) < 1e-4, $"{e} at {t}: {Reference(e, t)} vs {EaseFunctions.Evaluate(e, (float)t)}");
            }
    }
}
