using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// The frame as the backend draws it: quads in window pixels, in draw order, grouped into
/// <see cref="DrawBatch"/>es. Every primitive is four vertices drawn as the triangles (0, 1, 2)
/// and (0, 2, 3); a lone triangle repeats its last vertex. Consecutive quads that share a texture,
/// clip and effect join the same batch; <see cref="Finish"/> then moves later runs into earlier
/// batches of the same state wherever nothing drawn in between overlaps them, so a frame costs
/// about one draw call per texture rather than one per change of texture. Reused frame to frame.
/// </summary>
public sealed class DrawList
{
    /// <summary>How many batches back a run may move; bounds the cost of <see cref="Finish"/>.</summary>
    public const int MergeLookback = 64;

    private readonly List<DrawBatch> _batches = [];
    private readonly List<DrawBatch> _runs = [];
    private readonly Stack<ClipRect> _clips = new();
    private readonly DrawListMerger _merger = new();
    private Vertex[] _vertices = new Vertex[4096];
    private int _count;

    public ClipRect Clip { get; private set; } = ClipRect.None;

    /// <summary>The effect applied to what is added next.</summary>
    public DrawEffect Effect { get; set; }

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _count);

    public int VertexCount => _count;

    /// <summary>
    /// A solid clear of a window rectangle before anything is drawn (the first camera's background),
    /// which the backend does with its clear call rather than a blended quad.
    /// </summary>
    public (ClipRect Rect, Color Color)? InitialClear { get; private set; }

    /// <summary>Empties the list for a new frame.</summary>
    public void Clear()
    {
        _batches.Clear();
        _runs.Clear();
        _clips.Clear();
        _count = 0;
        Clip = ClipRect.None;
        Effect = DrawEffect.None;
        InitialClear = null;
    }

    /// <summary>Clips what follows to <paramref name="rect"/> (intersected with the current clip).</summary>
    public void PushClip(ClipRect rect)
    {
        _clips.Push(Clip);
        Clip = Clip.Intersect(rect);
    }

    public void PopClip() => Clip = _clips.Count > 0 ? _clips.Pop() : ClipRect.None;

    /// <summary>Fills the current clip with <paramref name="color"/>: the backend's clear when nothing is drawn yet, else a quad.</summary>
    public void ClearClip(Color color, RectF fallback)
    {
        if (_count == 0 && InitialClear == null && color.A >= 1f) InitialClear = (Clip, color);
        else FillRect(fallback.X, fallback.Y, fallback.Width, fallback.Height, color);
    }

    /// <summary>Room for <paramref name="vertexCount"/> vertices (four per quad) drawn with <paramref name="texture"/>.</summary>
    public Span<Vertex> Reserve(Texture texture, int vertexCount)
    {
        if (vertexCount % 4 != 0) throw new ArgumentException($"Quads need a multiple of 4 vertices, got {vertexCount}.", nameof(vertexCount));
        if (_count + vertexCount > _vertices.Length)
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _count + vertexCount));
        Extend(_batches, texture, vertexCount);
        Extend(_runs, texture, vertexCount, joinRuns: false);
        var span = _vertices.AsSpan(_count, vertexCount);
        _count += vertexCount;
        return span;
    }

    /// <summary>
    /// Ends the frame: merges batches across the draw order where no overlap forbids it, and drops
    /// quads that draw nothing (every vertex fully transparent).
    /// </summary>
    public void Finish()
    {
        if (_runs.Count == 0) return;
        _merger.Merge(_runs, _vertices, _count, MergeLookback);
        if (!_merger.Changed) return;
        (_vertices, _merger.Output) = (_merger.Output, _vertices);
        _count = _merger.OutputCount;
        _batches.Clear();
        _batches.AddRange(_merger.Batches);
        _runs.Clear();
        _runs.AddRange(_merger.Batches);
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

    private void Extend(List<DrawBatch> list, Texture texture, int vertexCount, bool joinRuns = true)
    {
        var last = list.Count - 1;
        if (joinRuns && last >= 0 && list[last] is var b && b.Texture == texture && b.Clip == Clip && b.Effect == Effect)
            list[last] = b with { VertexCount = b.VertexCount + vertexCount };
        else
            list.Add(new DrawBatch(texture, Clip, Effect, _count, vertexCount));
    }
}
