using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Coingrove.Engine.Physics;

/// <summary>A line through <see cref="Points"/> (node-local); it has no inside, so it suits ground lines.</summary>
public sealed class EdgeCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, 0), new(0.5f, 0)];

    /// <summary>At least two points; the line joins them in order.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Count < 2) throw new ArgumentException($"An edge collider needs at least two points; got {value.Count}.", nameof(value));
            _points = [.. value];
            ShapeChanged();
        }
    }

    internal override void BuildShapes(Body body, in Matrix3x2 toBody, List<Fixture> into)
    {
        for (var i = 0; i + 1 < _points.Length; i++)
        {
            var a = Vector2.Transform(_points[i] + Offset, toBody);
            var b = Vector2.Transform(_points[i + 1] + Offset, toBody);
            if (Vector2.DistanceSquared(a, b) < 1e-10f) continue;
            into.Add(body.CreateEdge(a.ToAether(), b.ToAether()));
        }
    }
}
