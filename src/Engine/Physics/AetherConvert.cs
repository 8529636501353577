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

    internal static bool NearlyEqual(in Matrix3x2 a, in Matrix3x2 b)
    {
        const float e = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < e && MathF.Abs(a.M12 - b.M12) < e && MathF.Abs(a.M21 - b.M21) < e
            && MathF.Abs(a.M22 - b.M22) < e && MathF.Abs(a.M31 - b.M31) < e && MathF.Abs(a.M32 - b.M32) < e;
    }
}
