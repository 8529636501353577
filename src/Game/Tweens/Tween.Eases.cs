/*
 * Maps an ease type to one of a set of pure functions that share one signature, so the stream
 * looks the function up once per subscription and calls it for the values of its run. The stream
 * passes the elapsed time from 0 up to the duration and the change as end minus start. Most
 * functions first turn t into a fraction of d; the in-out ones scale it to 0..2 and join two
 * halves at b + c/2. They divide by d and check nothing, so the caller must keep d above zero and
 * t within 0..d.
 */
namespace Coingrove.Game.Tweens;

/// <summary>
/// Robert Penner's easing equations in their classic form: elapsed time <c>t</c>, start value
/// <c>b</c>, change <c>c</c> and duration <c>d</c>. The exponential eases keep no special case at
/// their ends (the stream's exact final value corrects them).
/// </summary>
public static partial class Tween
{
    /// <summary>Overshoot of the back eases.</summary>
    public const float BackOvershoot = 1.70158f;

    /// <summary>Overshoot of the in-out back ease (1.70158 × 1.525).</summary>
    public const float BackInOutOvershoot = 2.5949094f;

    /// <summary>The easing function of an ease type.</summary>
    public static Func<float, float, float, float, float> GetEase(EaseType ease) => ease switch
    {
        EaseType.Linear => Linear,
        EaseType.EaseInQuad => EaseInQuad,
        EaseType.EaseOutQuad => EaseOutQuad,
        EaseType.EaseInOutQuad => EaseInOutQuad,
        EaseType.EaseInCubic => EaseInCubic,
        EaseType.EaseOutCubic => EaseOutCubic,
        EaseType.EaseInOutCubic => EaseInOutCubic,
        EaseType.EaseInQuart => EaseInQuart,
        EaseType.EaseOutQuart => EaseOutQuart,
        EaseType.EaseInOutQuart => EaseInOutQuart,
        EaseType.EaseInQuint => EaseInQuint,
        EaseType.EaseOutQuint => EaseOutQuint,
        EaseType.EaseInOutQuint => EaseInOutQuint,
        EaseType.EaseInSine => EaseInSine,
        EaseType.EaseOutSine => EaseOutSine,
        EaseType.EaseInOutSine => EaseInOutSine,
        EaseType.EaseInExpo => EaseInExpo,
        EaseType.EaseOutExpo => EaseOutExpo,
        EaseType.EaseInOutExpo => EaseInOutExpo,
        EaseType.EaseInCirc => EaseInCirc,
        EaseType.EaseOutCirc => EaseOutCirc,
        EaseType.EaseInOutCirc => EaseInOutCirc,
        EaseType.EaseInBack => EaseInBack,
        EaseType.EaseOutBack => EaseOutBack,
        EaseType.EaseInOutBack => EaseInOutBack,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown ease type."),
    };

    /// <summary>
    /// With d at zero, t = 0 would give 0 / 0, which is NaN; the stream skips easing for durations
    /// of zero or less.
    /// </summary>
    public static float Linear(float t, float b, float c, float d) => c * t / d + b;

    public static float EaseInQuad(float t, float b, float c, float d)
    {
        t /= d;
        return c * t * t + b;
    }

    /// <summary>
    /// The factor t - 2 is negative over the whole range, hence -c; halfway gives -c * 0.5 * -1.5 =
    /// 0.75c.
    /// </summary>
    public static float EaseOutQuad(float t, float b, float c, float d)
    {
        t /= d;
        return -c * t * (t - 2) + b;
    }

    /// <summary>
    /// After scaling, t = 1 is the midpoint; the second half starts again from 0 there and gives
    /// -c/2 * -1 = c/2, where the first half stops.
    /// </summary>
    public static float EaseInOutQuad(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t + b;
        t--;
        return -c / 2 * (t * (t - 2) - 1) + b;
    }

    public static float EaseInCubic(float t, float b, float c, float d)
    {
        t /= d;
        return c * t * t * t + b;
    }

    /// <summary>
    /// Shifting t to -1..0 plays the cube backwards from its end; halfway gives -0.125 + 1 = 0.875
    /// of c.
    /// </summary>
    public static float EaseOutCubic(float t, float b, float c, float d)
    {
        t = t / d - 1;
        return c * (t * t * t + 1) + b;
    }

    /// <summary>
    /// Subtracting 2 puts the second half on -1..0, so it opens at c/2 * (-1 + 2) = c/2.
    /// </summary>
    public static float EaseInOutCubic(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t + 2) + b;
    }

    public static float EaseInQuart(float t, float b, float c, float d)
    {
        t /= d;
        return c * t * t * t * t + b;
    }

    /// <summary>
    /// An even power stays positive for negative t, so the sign of c is flipped, unlike the cubic;
    /// halfway gives 0.9375c.
    /// </summary>
    public static float EaseOutQuart(float t, float b, float c, float d)
    {
        t = t / d - 1;
        return -c * (t * t * t * t - 1) + b;
    }

    /// <summary>
    /// The second half also needs -c for its even power: at the midpoint t is -1 and -c/2 * (1 - 2)
    /// = c/2.
    /// </summary>
    public static float EaseInOutQuart(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t + b;
        t -= 2;
        return -c / 2 * (t * t * t * t - 2) + b;
    }

    public static float EaseInQuint(float t, float b, float c, float d)
    {
        t /= d;
        return c * t * t * t * t * t + b;
    }

    /// <summary>
    /// The odd power keeps the sign of t, so adding 1 lifts -1..0 to 0..1; halfway gives 0.96875c.
    /// </summary>
    public static float EaseOutQuint(float t, float b, float c, float d)
    {
        t = t / d - 1;
        return c * (t * t * t * t * t + 1) + b;
    }

    public static float EaseInOutQuint(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * t * t * t * t * t + b;
        t -= 2;
        return c / 2 * (t * t * t * t * t + 2) + b;
    }

    /// <summary>
    /// The cosine falls from 1 to 0, so -c cancels the added c at the start and the result is b.
    /// </summary>
    public static float EaseInSine(float t, float b, float c, float d) => -c * MathF.Cos(t / d * (MathF.PI / 2)) + c + b;

    public static float EaseOutSine(float t, float b, float c, float d) => c * MathF.Sin(t / d * (MathF.PI / 2)) + b;

    /// <summary>
    /// The cosine runs from 1 to -1, which makes the bracket go from 0 to -2 and the result from b
    /// to b + c.
    /// </summary>
    public static float EaseInOutSine(float t, float b, float c, float d) => -c / 2 * (MathF.Cos(MathF.PI * t / d) - 1) + b;

    /// <summary>
    /// At t = 0 the power is 2^-10, so the curve starts c/1024 away from b.
    /// </summary>
    public static float EaseInExpo(float t, float b, float c, float d) => c * MathF.Pow(2, 10 * (t / d - 1)) + b;

    /// <summary>
    /// Starts exactly on b but ends c/1024 short of b + c.
    /// </summary>
    public static float EaseOutExpo(float t, float b, float c, float d) => c * (-MathF.Pow(2, -10 * t / d) + 1) + b;

    /// <summary>
    /// Both ends miss by c/2048, while the halves meet at c/2.
    /// </summary>
    public static float EaseInOutExpo(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return c / 2 * MathF.Pow(2, 10 * (t - 1)) + b;
        t--;
        return c / 2 * (-MathF.Pow(2, -10 * t) + 2) + b;
    }

    /// <summary>
    /// The root needs t within 0..d; beyond d its argument turns negative and the result is NaN.
    /// </summary>
    public static float EaseInCirc(float t, float b, float c, float d)
    {
        t /= d;
        return -c * (MathF.Sqrt(1 - t * t) - 1) + b;
    }

    public static float EaseOutCirc(float t, float b, float c, float d)
    {
        t = t / d - 1;
        return c * MathF.Sqrt(1 - t * t) + b;
    }

    /// <summary>
    /// Each half keeps its own t within -1..1, so the root stays real; both give c/2 at the
    /// midpoint.
    /// </summary>
    public static float EaseInOutCirc(float t, float b, float c, float d)
    {
        t /= d / 2;
        if (t < 1) return -c / 2 * (MathF.Sqrt(1 - t * t) - 1) + b;
        t -= 2;
        return c / 2 * (MathF.Sqrt(1 - t * t) + 1) + b;
    }

    /// <summary>
    /// The bracket is negative until t reaches s / (s + 1), about 0.63, so the value first moves
    /// away from the end; halfway it stands near -0.088c.
    /// </summary>
    public static float EaseInBack(float t, float b, float c, float d)
    {
        const float s = BackOvershoot;
        t /= d;
        return c * t * t * ((s + 1) * t - s) + b;
    }

    /// <summary>
    /// Mirror of the ease-in: it passes b + c and comes back, standing near 1.088c halfway.
    /// </summary>
    public static float EaseOutBack(float t, float b, float c, float d)
    {
        const float s = BackOvershoot;
        t = t / d - 1;
        return c * (t * t * ((s + 1) * t + s) + 1) + b;
    }

    /// <summary>
    /// Dips below b in the first half, to about -0.1c at a quarter of the time, and exceeds b + c
    /// by as much at three quarters.
    /// </summary>
    public static float EaseInOutBack(float t, float b, float c, float d)
    {
        const float s = BackInOutOvershoot;
        t /= d / 2;
        if (t < 1) return c / 2 * (t * t * ((s + 1) * t - s)) + b;
        t -= 2;
        return c / 2 * (t * t * ((s + 1) * t + s) + 2) + b;
    }
}
