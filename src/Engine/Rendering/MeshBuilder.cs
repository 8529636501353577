using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// Quads being built in a component's local space (world units or canvas units) before they are
/// transformed into the draw list. Each quad is four vertices drawn as the triangles (0, 1, 2) and
/// (0, 2, 3); a triangle is a quad whose last vertex repeats. Reused; <see cref="Clear"/> keeps
/// the storage.
/// </summary>
public sealed class MeshBuilder
{
    private Vertex[] _vertices = new Vertex[64];
    private int _count;

    public int Count => _count;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _count);

    public void Clear() => _count = 0;

    private void Add(in Vertex v)
    {
        if (_count == _vertices.Length) Array.Resize(ref _vertices, _count * 2);
        _vertices[_count++] = v;
    }

    public void AddQuad(in Vertex a, in Vertex b, in Vertex c, in Vertex d)
    {
        Add(a);
        Add(b);
        Add(c);
        Add(d);
    }

    public void AddTriangle(in Vertex a, in Vertex b, in Vertex c) => AddQuad(a, b, c, c);

    /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with matching texture coordinates.</summary>
    public void AddRect(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, uint color)
    {
        if (max.X <= min.X || max.Y <= min.Y) return;
        AddQuad(new Vertex(min, uvMin, color), new Vertex(new(max.X, min.Y), new(uvMax.X, uvMin.Y), color),
            new Vertex(max, uvMax, color), new Vertex(new(min.X, max.Y), new(uvMin.X, uvMax.Y), color));
    }

    /// <summary>Sum of the covered area (local units squared); used to check fill geometry.</summary>
    public float Area()
    {
        var sum = 0f;
        for (var i = 0; i + 3 < _count; i += 4)
            sum += Triangle(_vertices[i].Position, _vertices[i + 1].Position, _vertices[i + 2].Position)
                + Triangle(_vertices[i].Position, _vertices[i + 2].Position, _vertices[i + 3].Position);
        return sum;
    }

    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
}
