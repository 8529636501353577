using System.Numerics;
using Coingrove.Engine;
using R3;

namespace Coingrove.Game.Tweens;

/// <summary>
/// The game's own small tweens: a start value, an end value, a duration and an ease become a
/// stream of values, one per frame of the given world's clock. Subscribe to start; dispose the
/// subscription to stop. Vectors and colours run 0 → 1 and interpolate without clamping, so
/// overshooting eases overshoot the end points.
/// </summary>
public static partial class Tween
{
    public static Observable<float> Play(World world, float start, float end, float duration, EaseType easeType = EaseType.Linear, float delayBefore = 0, float delayAfter = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new TweenStream(world, start, end, duration, easeType, delayBefore, delayAfter);
    }

    /// <summary>The float form under another name.</summary>
    public static Observable<float> TweenTo(World world, float start, float end, float duration, EaseType easeType = EaseType.Linear, float delayBefore = 0, float delayAfter = 0) =>
        Play(world, start, end, duration, easeType, delayBefore, delayAfter);

    public static Observable<Vector3> Play(World world, Vector3 start, Vector3 end, float duration, EaseType easeType = EaseType.Linear, float delayBefore = 0, float delayAfter = 0) =>
        Play(world, 0f, 1f, duration, easeType, delayBefore, delayAfter).Select(v => start + (end - start) * v);

    public static Observable<Color> Play(World world, Color start, Color end, float duration, EaseType easeType = EaseType.Linear, float delayBefore = 0, float delayAfter = 0) =>
        Play(world, 0f, 1f, duration, easeType, delayBefore, delayAfter).Select(v => Color.Lerp(start, end, v));
}
