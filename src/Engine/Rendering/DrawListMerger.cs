namespace Coingrove.Engine.Rendering;

/// <summary>
/// Regroups a frame's runs of quads into as few batches as the picture allows. Each run, in draw
/// order, joins the latest earlier batch of the same texture, clip and effect when no batch drawn
/// after that one overlaps it (so nothing that should cover it, or that it should cover, changes
/// order); otherwise it starts a batch. Overlap is judged on bounding boxes, which is safe:
/// touching is not overlapping, and a box that overlaps keeps the draw order as it was. Quads whose
/// four vertices are fully transparent are left out.
/// </summary>
internal sealed class DrawListMerger
{
    private readonly List<Group> _groups = [];
    private readonly List<int> _runOrder = [];
    private readonly List<DrawBatch> _batches = [];
    private (float X0, float Y0, float X1, float Y1)[] _runBounds = new (float, float, float, float)[256];

    private sealed class Group
    {
        public DrawBatch State;
        public float X0, Y0, X1, Y1;
        public readonly List<int> Runs = [];
    }

    private readonly Stack<Group> _spare = new();

    public bool Changed { get; private set; }

    public Vertex[] Output { get; set; } = new Vertex[4096];

    public int OutputCount { get; private set; }

    public IReadOnlyList<DrawBatch> Batches => _batches;

    public void Merge(List<DrawBatch> runs, Vertex[] vertices, int count, int lookback)
    {
        Changed = false;
        foreach (var g in _groups) { g.Runs.Clear(); _spare.Push(g); }
        _groups.Clear();
        if (_runBounds.Length < runs.Count) Array.Resize(ref _runBounds, Math.Max(runs.Count, _runBounds.Length * 2));

        var transparent = false;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            _runBounds[r] = Bounds(vertices, run, ref transparent);
            var (x0, y0, x1, y1) = _runBounds[r];
            Group? target = null;
            var stop = Math.Max(0, _groups.Count - lookback);
            for (var j = _groups.Count - 1; j >= stop; j--)
            {
                var g = _groups[j];
                if (SameState(g.State, run))
                {
                    target = g;
                    break;
                }
                if (x0 < g.X1 && g.X0 < x1 && y0 < g.Y1 && g.Y0 < y1) break;
            }
            if (target == null)
            {
                target = _spare.Count > 0 ? _spare.Pop() : new Group();
                target.State = run;
                (target.X0, target.Y0, target.X1, target.Y1) = (x0, y0, x1, y1);
                _groups.Add(target);
            }
            else
            {
                if (target != _groups[^1]) Changed = true;
                target.X0 = Math.Min(target.X0, x0);
                target.Y0 = Math.Min(target.Y0, y0);
                target.X1 = Math.Max(target.X1, x1);
                target.Y1 = Math.Max(target.Y1, y1);
            }
            target.Runs.Add(r);
        }
        if (transparent) Changed = true;
        if (!Changed) return;
        Emit(runs, vertices, count);
    }

    private void Emit(List<DrawBatch> runs, Vertex[] vertices, int count)
    {
        if (Output.Length < count) Output = new Vertex[Math.Max(count, Output.Length * 2)];
        _batches.Clear();
        var n = 0;
        foreach (var g in _groups)
        {
            var first = n;
            foreach (var r in g.Runs)
            {
                var run = runs[r];
                for (var q = run.FirstVertex; q < run.FirstVertex + run.VertexCount; q += 4)
                {
                    if ((vertices[q].Color | vertices[q + 1].Color | vertices[q + 2].Color | vertices[q + 3].Color) == 0) continue;
                    Array.Copy(vertices, q, Output, n, 4);
                    n += 4;
                }
            }
            if (n > first) _batches.Add(g.State with { FirstVertex = first, VertexCount = n - first });
        }
        OutputCount = n;
    }

    private static bool SameState(in DrawBatch a, in DrawBatch b) => a.Texture == b.Texture && a.Clip == b.Clip && a.Effect == b.Effect;

    private static (float, float, float, float) Bounds(Vertex[] v, in DrawBatch run, ref bool transparent)
    {
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = run.FirstVertex; i < run.FirstVertex + run.VertexCount; i++)
        {
            var p = v[i].Position;
            if (p.X < x0) x0 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.X > x1) x1 = p.X;
            if (p.Y > y1) y1 = p.Y;
            if (v[i].Color == 0 && (i - run.FirstVertex) % 4 == 3
                && (v[i - 1].Color | v[i - 2].Color | v[i - 3].Color) == 0) transparent = true;
        }
        var clip = run.Clip;
        if (!clip.IsNone)
        {
            x0 = Math.Max(x0, clip.X);
            y0 = Math.Max(y0, clip.Y);
            x1 = Math.Min(x1, clip.XMax);
            y1 = Math.Min(y1, clip.YMax);
        }
        return (x0, y0, x1, y1);
    }
}
