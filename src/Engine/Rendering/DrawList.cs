using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// The frame as the backend draws it: quads in window pixels, in draw order, grouped into
/// <see cref="DrawBatch"/>es. Every primitive is four vertices drawn as the triangles (0, 1, 2)
/// and (0, 2, 3); a lone triangle repeats its last vertex. Consecutive quads that share a texture, clip and effect join the
/// same batch, so sprites from one atlas page cost one state change. Reused frame to frame.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawBatch> _batches = [];
    private readonly Stack<ClipRect> _clips = new();
    private Vertex[] _vertices = new Vertex[4096];
    private int _count;

    public ClipRect Clip { get; private set; } = ClipRect.None;

    /// <summary>The effect applied to what is added next.</summary>
    public DrawEffect Effect { get; set; }

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _count);

    public int VertexCount => _count;

    /// <summary>Empties the list for a new frame.</summary>
    public void Clear()
    {
        _batches.Clear();
        _clips.Clear();
        _count = 0;
        Clip = ClipRect.None;
        Effect = DrawEffect.None;
    }

    /// <summary>Clips what follows to <paramref name="rect"/> (intersected with the current clip).</summary>
    public void PushClip(ClipRect rect)
    {
        _clips.Push(Clip);
        Clip = Clip.Intersect(rect);
    }

    public void PopClip() => Clip = _clips.Count > 0 ? _clips.Pop() : ClipRect.None;

    /// <summary>Room for <paramref name="vertexCount"/> vertices (four per quad) drawn with <paramref name="texture"/>.</summary>
    public Span<Vertex> Reserve(Texture texture, int vertexCount)
    {
        if (vertexCount % 4 != 0) throw new ArgumentException($"Quads need a multiple of 4 vertices, got {vertexCount}.", nameof(vertexCount));
        if (_count + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _count + vertexCount));
        var last = _batches.Count - 1;
        if (last >= 0 && _batches[last] is var b && b.Texture == texture && b.Clip == Clip && b.Effect == Effect)
            _batches[last] = b with { VertexCount = b.VertexCount + vertexCount };
        else
            _batches.Add(new DrawBatch(texture, Clip, Effect, _count, vertexCount));
        var span = _vertices.AsSpan(_count, vertexCount);
        _count += vertexCount;
        return span;
    }

    /// <summary>
    /// Adds a quad given by its corners (bottom left, bottom right, top right, top left, in window
    /// pixels) and the texture coordinates of its bottom-left and top-right corners.
    /// </summary>
    public void AddQuad(Texture texture, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl, Vector2 uvBl, Vector2 uvTr, uint color)
    {
        var v = Reserve(texture, 4);
        v[0] = new Vertex(bl, uvBl, color);
        v[1] = new Vertex(br, new Vector2(uvTr.X, uvBl.Y), color);
        v[2] = new Vertex(tr, uvTr, color);
        v[3] = new Vertex(tl, new Vector2(uvBl.X, uvTr.Y), color);
    }

    /// <summary>Fills an axis-aligned window rectangle with a flat colour.</summary>
    public void FillRect(float x, float y, float width, float height, Color color)
    {
        var c = Vertex.Pack(color);
        AddQuad(Texture.White, new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height), new(0.5f, 0.5f), new(0.5f, 0.5f), c);
    }
}
