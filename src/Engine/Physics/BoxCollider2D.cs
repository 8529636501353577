/*
 * Builds a rectangular collider as a four-corner polygon in the body's frame, so the node's
 * rotation and uneven scale end up in the corners.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Coingrove.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> centred on the offset.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private System.Numerics.Vector2 _size = System.Numerics.Vector2.One;

    public System.Numerics.Vector2 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Body body, in Matrix3x2 toBody, List<Fixture> into)
    {
        var h = _size / 2;
        var o = Offset;
        var corners = new Vertices(4)
        {
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(-h.X, -h.Y), toBody).ToAether(),
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(h.X, -h.Y), toBody).ToAether(),
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(h.X, h.Y), toBody).ToAether(),
            System.Numerics.Vector2.Transform(o + new System.Numerics.Vector2(-h.X, h.Y), toBody).ToAether(),
        };
        // A box flattened by a zero size or scale adds no fixture, so nothing can hit it.
        if (corners.GetArea() < 1e-8f) return;
        // A mirroring scale, such as -1 on x, reverses the corner order, while the library's
        // polygons need it counter-clockwise.
        corners.ForceCounterClockWise();
        into.Add(body.CreatePolygon(corners, 1f));
    }
}
