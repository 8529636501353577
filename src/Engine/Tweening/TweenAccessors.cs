/*
 * Carries float, vector and colour values through one Vector4 shape, so a single kind of value
 * tween can drive them all. TweenSystem hands Create the caller's own delegate as a plain object,
 * plus the matching static lambda here, which casts that object back and calls it. Each lambda
 * must therefore be paired with the exact delegate type it casts to, because a mismatch compiles
 * and only throws when the lambda runs.
 */
using System.Numerics;

namespace Coingrove.Engine.Tweening;

/// <summary>
/// Cached static adaptors between typed getters and setters and the <see cref="Vector4"/> a value
/// tween carries, so making a tween never allocates a delegate of its own.
/// </summary>
internal static class TweenAccessors
{
    /// <summary>
    /// Stands in for a getter in TweenSystem.Float; being a class, it passes as the state object
    /// without boxing.
    /// </summary>
    internal sealed class FixedStart(float value)
    {
        public float Value { get; } = value;
    }

    internal static readonly Func<object, Vector4> FloatGet = static s => new Vector4(((Func<float>)s)(), 0, 0, 0);
    internal static readonly Action<object, Vector4> FloatSet = static (s, v) => ((Action<float>)s)(v.X);
    internal static readonly Func<object, Vector4> FixedStartGet = static s => new Vector4(((FixedStart)s).Value, 0, 0, 0);
    internal static readonly Func<object, Vector4> Vector2Get = static s => new Vector4(((Func<Vector2>)s)(), 0, 0);
    internal static readonly Action<object, Vector4> Vector2Set = static (s, v) => ((Action<Vector2>)s)(new Vector2(v.X, v.Y));
    internal static readonly Func<object, Vector4> Vector3Get = static s => new Vector4(((Func<Vector3>)s)(), 0);
    internal static readonly Action<object, Vector4> Vector3Set = static (s, v) => ((Action<Vector3>)s)(new Vector3(v.X, v.Y, v.Z));
    internal static readonly Func<object, Vector4> ColorGet = static s => ToVector(((Func<Color>)s)());
    internal static readonly Action<object, Vector4> ColorSet = static (s, v) => ((Action<Color>)s)(ToColor(v));

    /// <summary>
    /// Channel order must mirror ToColor, or colours would swap channels between reading and
    /// writing.
    /// </summary>
    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);

    internal static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
