/*
 * Turns the trail's points into a ribbon of quads and submits it for drawing. Render empties the
 * context's scratch mesh, has BuildMesh fill it, and submits it with an identity matrix because
 * the points are already in world space. BuildMesh works on _line, an x/y copy of the points that
 * is kept between calls.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Trails;

public sealed partial class TrailRenderer
{
    private Vector2[] _line = new Vector2[32];

    /// <summary>The ribbon as quads in world units, tail to head, with width and colour along its length.</summary>
    internal void BuildMesh(MeshBuilder mesh)
    {
        var n = PositionCount;
        if (n < 2) return;
        // Entries from n onwards may be left over from a longer trail, so loops must stop at n,
        // not at the array's length.
        if (_line.Length < n) _line = new Vector2[Math.Max(n, _line.Length * 2)];
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = GetPosition(i);
            _line[i] = new Vector2(p.X, p.Y);
            if (i > 0) total += Vector2.Distance(_line[i - 1], _line[i]);
        }
        // Points that differ only in z also give a zero total, which along / total below cannot
        // divide by.
        if (total <= 1e-6f) return;

        // Walk from the head so that 0 on the curves is at the node.
        var along = 0f;
        var (prevLeft, prevRight, prevColor) = Edge(n - 1, 0f);
        for (var i = n - 2; i >= 0; i--)
        {
            along += Vector2.Distance(_line[i + 1], _line[i]);
            var (left, right, color) = Edge(i, along / total);
            mesh.AddQuad(new Vertex(prevRight, new(0.5f, 0.5f), prevColor), new Vertex(right, new(0.5f, 0.5f), color),
                new Vertex(left, new(0.5f, 0.5f), color), new Vertex(prevLeft, new(0.5f, 0.5f), prevColor));
            (prevLeft, prevRight, prevColor) = (left, right, color);
        }

        (Vector2 Left, Vector2 Right, uint Color) Edge(int i, float u)
        {
            // Inner points take their direction from both neighbours, end points from their single
            // segment; coinciding neighbours fall back to +X, as normalising zero gives NaN.
            var before = _line[Math.Max(0, i - 1)];
            var after = _line[Math.Min(n - 1, i + 1)];
            var dir = after - before;
            dir = dir.LengthSquared() < 1e-12f ? Vector2.UnitX : Vector2.Normalize(dir);
            var normal = new Vector2(-dir.Y, dir.X) * (Width.Evaluate(u) * WidthMultiplier / 2);
            return (_line[i] + normal, _line[i] - normal, Vertex.Pack(Color.Evaluate(u)));
        }
    }

    protected internal override void Render(DrawContext ctx)
    {
        var mesh = ctx.Scratch;
        mesh.Clear();
        BuildMesh(mesh);
        ctx.Submit(Texture.White, mesh, Matrix3x2.Identity);
    }
}
