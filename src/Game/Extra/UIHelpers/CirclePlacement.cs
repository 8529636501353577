using System.Numerics;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Where child i of n sits on a circle, and how it turns so its bottom side faces the centre.</summary>
public static class CirclePlacement
{
    public static (Vector2 Position, float Rotation) Of(int index, int count, float radius, int startAngle)
    {
        // Whole degrees between neighbours, as the layouts were tuned with: 7 children sit 51° apart.
        var step = 360 / count;
        var a = (startAngle - step * index) * MathF.PI / 180f;
        var position = new Vector2(radius * MathF.Cos(a), radius * MathF.Sin(a));
        var signed = SignedAngle(-position, -Vector2.UnitY);
        LogUtil.EditorLog($"SignedAngle:{signed}");
        return (position, -signed);
    }

    /// <summary>The angle in degrees that turns <paramref name="from"/> onto <paramref name="to"/>, counter-clockwise positive.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to) =>
        MathF.Atan2(from.X * to.Y - from.Y * to.X, Vector2.Dot(from, to)) * 180f / MathF.PI;
}
