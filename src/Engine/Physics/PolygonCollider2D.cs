using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Coingrove.Engine.Physics;

/// <summary>
/// One or more closed outlines (node-local); concave outlines are split into convex pieces. A
/// path can be replaced at any time, for example with the outline of the sprite the node shows.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<NVector2[]> _paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];

    public int PathCount
    {
        get => _paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_paths.Count > value) _paths.RemoveAt(_paths.Count - 1);
            while (_paths.Count < value) _paths.Add([]);
            ShapeChanged();
        }
    }

    public IReadOnlyList<NVector2> GetPath(int index) => _paths[index];

    /// <summary>Replaces path <paramref name="index"/> (adding paths up to it when needed).</summary>
    public void SetPath(int index, IReadOnlyList<NVector2> points)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentNullException.ThrowIfNull(points);
        if (points.Count is > 0 and < 3) throw new ArgumentException($"A polygon path needs at least three points; got {points.Count}.", nameof(points));
        while (_paths.Count <= index) _paths.Add([]);
        _paths[index] = [.. points];
        ShapeChanged();
    }

    /// <summary>
    /// Replaces path <paramref name="index"/> with the sprite's physics outline <paramref name="shape"/>
    /// (sprite pixels around the pivot, turned into world units); returns false when the sprite has no such outline.
    /// </summary>
    public bool SetPathFromSprite(int index, Rendering.Sprite sprite, int shape = 0)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if ((uint)shape >= (uint)sprite.PhysicsShapes.Count) return false;
        var outline = sprite.PhysicsShapes[shape];
        var points = new NVector2[outline.Length];
        for (var i = 0; i < outline.Length; i++) points[i] = outline[i] / sprite.PixelsPerUnit;
        SetPath(index, points);
        return true;
    }

    internal override void BuildShapes(Body body, in Matrix3x2 toBody, List<Fixture> into)
    {
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            var verts = new Vertices(path.Length);
            foreach (var p in path) verts.Add(NVector2.Transform(p + Offset, toBody).ToAether());
            if (verts.GetArea() < 1e-8f) continue;
            verts.ForceCounterClockWise();
            var pieces = verts.IsConvex() && verts.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices
                ? [verts]
                : Triangulate.ConvexPartition(verts, TriangulationAlgorithm.Earclip, true, 0.001f, false);
            foreach (var piece in pieces)
                if (piece.Count >= 3 && piece.GetArea() > 1e-8f) into.Add(body.CreatePolygon(piece, 1f));
        }
    }
}
