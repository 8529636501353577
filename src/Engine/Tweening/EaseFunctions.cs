/*
 * Maps linear progress to eased progress with pure functions that keep no state. Evaluate settles
 * both ends first, then picks a formula by ease. The cubic, quartic and quintic Out eases and the
 * InOut power eases share OutPow and InOut, while the elastic and bounce families are each built
 * from one helper by mirroring time and value.
 */
namespace Coingrove.Engine.Tweening;

/// <summary>
/// Penner's easing equations on normalised time: <c>Evaluate(ease, 0)</c> is 0 and
/// <c>Evaluate(ease, 1)</c> is 1 for every ease; back and elastic eases leave 0..1 in between.
/// </summary>
public static class EaseFunctions
{
    /// <summary>The overshoot of the back eases.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>Eased progress for <paramref name="t"/> in 0..1 (clamped).</summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Exact ends matter because some formulas miss them: InExpo at 0 would give 2^-10, about
        // 0.001, and OutExpo at 1 would give about 0.999.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * HalfPi);
            case Ease.OutSine: return MathF.Sin(t * HalfPi);
            case Ease.InOutSine: return -0.5f * (MathF.Cos(MathF.PI * t) - 1f);
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return -t * (t - 2f);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return OutPow(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return OutPow(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return t * t * t * t * t;
            case Ease.OutQuint: return OutPow(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            case Ease.InExpo: return MathF.Pow(2f, 10f * (t - 1f));
            case Ease.OutExpo: return 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo:
                return t < 0.5f ? 0.5f * MathF.Pow(2f, 10f * (2f * t - 1f)) : 0.5f * (2f - MathF.Pow(2f, -10f * (2f * t - 1f)));
            case Ease.InCirc: return 1f - MathF.Sqrt(1f - t * t);
            case Ease.OutCirc: return MathF.Sqrt(1f - (t - 1f) * (t - 1f));
            case Ease.InOutCirc:
                return t < 0.5f ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t)) : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f);
            case Ease.InElastic: return InElastic(t, 0.3f);
            // An Out ease is its In ease with time and value both reversed: 1 - In(1 - t).
            case Ease.OutElastic: return 1f - InElastic(1f - t, 0.3f);
            case Ease.InOutElastic:
                return t < 0.5f ? 0.5f * InElastic(2f * t, 0.45f) : 1f - 0.5f * InElastic(2f - 2f * t, 0.45f);
            case Ease.InBack: return t * t * ((overshoot + 1f) * t - overshoot);
            case Ease.OutBack:
                var u = t - 1f;
                return u * u * ((overshoot + 1f) * u + overshoot) + 1f;
            case Ease.InOutBack:
                // v runs over 0..2, one unit per half. Both halves give 0.5 at v = 1, whatever the
                // overshoot, so the curve has no jump there.
                var s = overshoot * 1.525f;
                var v = 2f * t;
                if (v < 1f) return 0.5f * (v * v * ((s + 1f) * v - s));
                v -= 2f;
                return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f;
            // Reached only for t strictly between 0 and 1, as the ends return before the ease is
            // looked at.
            default: throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease.");
        }
    }

    private static float OutPow(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The second half mirrors the first about (0.5, 0.5): with power 2, t = 0.25 gives 0.125 and t
    /// = 0.75 gives 0.875.
    /// </summary>
    private static float InOut(float t, int power) =>
        t < 0.5f ? 0.5f * MathF.Pow(2f * t, power) : 1f - 0.5f * MathF.Pow(2f - 2f * t, power);

    // Amplitude 1: the period alone shapes the wobble.
    private static float InElastic(float t, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A quarter-period shift puts the sine at -1 when u is 0, so the negated result arrives at
        // 1.
        var s = period / 4f;
        var u = t - 1f;
        return -(MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * (2f * MathF.PI) / period));
    }

    private static float OutBounce(float t)
    {
        // n equals d squared, so the first parabola reaches 1 at t = 1/d. Each later branch
        // recentres t on its own arc's low point and adds that arc's floor: t = 0.5 becomes about
        // -0.045 and gives about 0.766.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
