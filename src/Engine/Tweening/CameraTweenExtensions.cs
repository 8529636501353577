using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Tweening;

/// <summary>Tween shortcuts on cameras; the camera component is the target.</summary>
public static class CameraTweenExtensions
{
    private static readonly Func<object, Vector4> s_getSize = static c => new Vector4(((Camera)c).OrthographicSize, 0, 0, 0);
    private static readonly Action<object, Vector4> s_setSize = static (c, v) => ((Camera)c).OrthographicSize = v.X;

    /// <summary>Tweens the orthographic size (half the visible height in world units).</summary>
    public static Tween DOOrthoSize(this Camera camera, float end, float duration) =>
        TweenSystem.Of(camera.World).Create(camera, camera, s_getSize, camera, s_setSize, new Vector4(end, 0, 0, 0), duration);
}
