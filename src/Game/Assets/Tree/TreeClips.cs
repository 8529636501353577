using Coingrove.Engine.Animation;
using Coingrove.Engine.Tweening;

namespace Coingrove.Game.Assets.Tree;

/// <summary>The tree's animation clips: gentle rest motions that loop and the springy touch reactions.</summary>
public static class TreeClips
{
    /// <summary>A slow breeze: rocks by ±<paramref name="degrees"/> around the node's pivot.</summary>
    public static AnimationClip Breeze(string path, float degrees, float duration) => ProceduralClips.Sway(degrees, duration, path);

    /// <summary>A touch: a kick to one side that springs back, with a squash of the leaves.</summary>
    public static AnimationClip Touch(string path, float degrees = 5f, float duration = 0.5f) =>
        new(duration,
            new AnimationTrack(path, AnimatedProperty.Rotation, new Curve(
                new Keyframe(0, 0), new Keyframe(duration * 0.18f, degrees, Ease.OutQuad), new Keyframe(duration * 0.5f, -degrees * 0.55f),
                new Keyframe(duration * 0.78f, degrees * 0.2f), new Keyframe(duration, 0))),
            new AnimationTrack(path, AnimatedProperty.ScaleY, new Curve(
                new Keyframe(0, 1), new Keyframe(duration * 0.18f, 0.94f, Ease.OutQuad), new Keyframe(duration, 1, Ease.OutBack))),
            new AnimationTrack(path, AnimatedProperty.ScaleX, new Curve(
                new Keyframe(0, 1), new Keyframe(duration * 0.18f, 1.04f, Ease.OutQuad), new Keyframe(duration, 1, Ease.OutBack))));

    /// <summary>The growth point breathing: a soft pulse of its scale.</summary>
    public static AnimationClip Pulse(string path, float amount = 0.12f, float duration = 1.4f) =>
        new(duration, new AnimationTrack(path, AnimatedProperty.Scale, new Curve(
            new Keyframe(0, 1), new Keyframe(duration / 2, 1 + amount), new Keyframe(duration, 1))));
}
