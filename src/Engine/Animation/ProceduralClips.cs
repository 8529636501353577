using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Animation;

/// <summary>Ready-made clips for the usual touches of life: sway, shake, squash, bounce and a scale pop.</summary>
public static class ProceduralClips
{
    /// <summary>Rocks by ±<paramref name="degrees"/> and back to rest.</summary>
    public static AnimationClip Sway(float degrees = 6f, float duration = 1f, string path = "") =>
        new(duration, new AnimationTrack(path, AnimatedProperty.Rotation, new Curve(
            new Keyframe(0, 0), new Keyframe(duration * 0.25f, degrees), new Keyframe(duration * 0.75f, -degrees), new Keyframe(duration, 0))));

    /// <summary>Jitters sideways with a shrinking reach.</summary>
    public static AnimationClip Shake(float distance = 0.1f, float duration = 0.3f, string path = "")
    {
        const int steps = 6;
        var keys = new Keyframe[steps + 2];
        keys[0] = new Keyframe(0, 0);
        for (var i = 1; i <= steps; i++)
            keys[i] = new Keyframe(duration * i / (steps + 1), distance * (i % 2 == 1 ? 1 : -1) * (1f - (i - 1f) / steps), Ease.Linear);
        keys[^1] = new Keyframe(duration, 0, Ease.Linear);
        return new AnimationClip(duration, new AnimationTrack(path, AnimatedProperty.PositionX, new Curve(keys)));
    }

    /// <summary>Flattens (wider, shorter) by <paramref name="amount"/> and springs back.</summary>
    public static AnimationClip Squash(float amount = 0.15f, float duration = 0.4f, string path = "") =>
        new(duration,
            new AnimationTrack(path, AnimatedProperty.ScaleX, new Curve(
                new Keyframe(0, 1), new Keyframe(duration * 0.3f, 1 + amount), new Keyframe(duration, 1, Ease.OutBack))),
            new AnimationTrack(path, AnimatedProperty.ScaleY, new Curve(
                new Keyframe(0, 1), new Keyframe(duration * 0.3f, 1 - amount), new Keyframe(duration, 1, Ease.OutBack))));

    /// <summary>Hops up by <paramref name="height"/> and lands with a bounce.</summary>
    public static AnimationClip Bounce(float height = 0.3f, float duration = 0.5f, string path = "") =>
        new(duration, new AnimationTrack(path, AnimatedProperty.PositionY, new Curve(
            new Keyframe(0, 0), new Keyframe(duration * 0.35f, height, Ease.OutQuad), new Keyframe(duration, 0, Ease.OutBounce))));

    /// <summary>Grows to <paramref name="scale"/> and settles back to 1.</summary>
    public static AnimationClip ScalePop(float scale = 1.2f, float duration = 0.3f, string path = "") =>
        new(duration, new AnimationTrack(path, AnimatedProperty.Scale, new Curve(
            new Keyframe(0, 1), new Keyframe(duration * 0.4f, scale, Ease.OutQuad), new Keyframe(duration, 1, Ease.OutBack))));
}
