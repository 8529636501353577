using System.Numerics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Coingrove.Engine.Physics;

/// <summary>Conversions between the engine's vectors and frames and the physics library's.</summary>
internal static class AetherConvert
{
    internal const float DegToRad = MathF.PI / 180f;

    internal static AVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    internal static Vector2 ToNumerics(this AVector2 v) => new(v.X, v.Y);

    /// <summary>A node's world frame without scale: rotation then translation.</summary>
    internal static Matrix3x2 Frame(Node node)
    {
        var p = node.Position;
        return Matrix3x2.CreateRotation(node.Rotation * DegToRad) * Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>How far from the origin two nodes are: the scale of the rounding in matrices built from them.</summary>
    internal static float Magnitude(Node a, Node b)
    {
        Vector3 p = a.Position, q = b.Position;
        return MathF.Max(MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)), MathF.Max(MathF.Abs(q.X), MathF.Abs(q.Y)));
    }

    /// <summary>Equal up to rounding: a relative tolerance of 1e-5 of <paramref name="magnitude"/> (and at least 1e-5).</summary>
    internal static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b, float magnitude = 1f)
    {
        var e = 1e-5f * MathF.Max(1f, magnitude);
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }
}
