/*
 * Builds a circular collider in the body's frame, folding the node's scale into one radius because
 * the library's circles cannot be stretched.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Coingrove.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> around the offset; it grows with the node's larger scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Body body, in Matrix3x2 toBody, List<Fixture> into)
    {
        // The matrix rows are the images of the local axes: a scale of (2, 3) gives 3, so radius
        // 0.5 becomes 1.5.
        var scale = MathF.Max(new Vector2(toBody.M11, toBody.M12).Length(), new Vector2(toBody.M21, toBody.M22).Length());
        var r = _radius * scale;
        if (r <= 1e-6f) return;
        into.Add(body.CreateCircle(r, 1f, Vector2.Transform(Offset, toBody).ToAether()));
    }
}
