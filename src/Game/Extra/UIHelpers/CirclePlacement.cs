using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Where child i of n sits on a circle, and how it turns so its bottom side faces the centre.</summary>
public static class CirclePlacement
{
    /// <summary>Places every child of <paramref name="ring"/> on the circle (UI children by their anchored position), turning each to face the centre if asked.</summary>
    public static void Arrange(Node ring, float radius, int startAngle, bool faceCentre)
    {
        var n = ring.ChildCount;
        for (var i = 0; i < n; i++)
        {
            var (position, rotation) = Of(i, n, radius, startAngle);
            var child = ring.GetChild(i);
            if (child.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = position;
            else child.LocalPosition = new Vector3(position, child.LocalPosition.Z);
            if (faceCentre) child.LocalRotation = rotation;
        }
    }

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
