using System.Numerics;

namespace Coingrove.Engine.Rendering;

/// <summary>
/// Decides, frame by frame, which part of a draw list a backend can keep as a finished picture
/// (an offscreen texture) instead of rasterising it again: the quads from the start of the frame
/// that drew exactly the same last frame (sky, hills, trunk, a page that stands still), the
/// background clear included. A quad that moves (a drifting cloud, a swaying crown) does not end
/// the layer: it is drawn after the picture, together with every still quad that lies over it,
/// which gives the same pixels because quads that do not overlap can be drawn in either order.
/// The layer ends when too many quads have been lifted out of it.
/// <para>
/// The picture is used again while every quad in it is unchanged (position, texture
/// coordinates, colour, texture, clip, effect), the clear and the window size are the same and
/// no moving quad has come to lie under it; any change to it is repainted in that very frame.
/// A layer too small to pay for its copy to the window is not kept. Backend-neutral: it only
/// reads the list; the backend paints and copies.
/// </para>
/// <para>
/// When only a few kept quads changed in place (a cloud that stepped a pixel), the picture is
/// mended rather than painted afresh: the boxes they left and entered are cleared and drawn
/// again from every kept quad over them, each clipped to its box, which gives those pixels
/// exactly as a fresh paint would and leaves the rest of the picture as it was.
/// </para>
/// </summary>
public sealed class RetainedLayer
{
    /// <summary>How many moving quads may be lifted out of the layer before it ends.</summary>
    public const int MaxMoving = 4096;

    /// <summary>Frames a kept picture is used before the layer is looked at afresh for quads that have come to rest.</summary>
    public const int RecheckEvery = 120;

    /// <summary>The most frames a scene without a layer worth keeping goes without being looked at.</summary>
    public const int MaxRest = 32;

    /// <summary>How many fewer quads drawn over the picture every frame (and at least a quarter fewer) make a recheck repaint it.</summary>
    private const int FewerWorthRepaint = 16;

    /// <summary>How far ahead in last frame's quads one of this frame's is looked for.</summary>
    private const int Slack = 32;

    /// <summary>The most separate boxes a mend paints; more changes repaint the picture whole.</summary>
    private const int MaxMendAreas = 4;

    /// <summary>The most kept quads a mend takes as changed (each is looked for through the rest of the frame).</summary>
    private const int MaxMendQuads = 64;

    /// <summary>The share of the window a mend may cover before a whole repaint is the better buy.</summary>
    private const float MaxMendShare = 0.4f;

    private FrameQuads _last = new();
    private FrameQuads _current = new();
    private readonly FrameQuads _kept = new();
    private bool[] _inPicture = new bool[1024];
    private readonly MovingCells _moving = new();
    // Sized for a busy frame, so a mend that lets a few more quads in does not grow them in play.
    private readonly List<int> _pictureQuads = new(1024);
    private readonly List<DrawBatch> _picture = [];
    private readonly List<DrawBatch> _after = [];
    private readonly List<DrawBatch> _mend = new(256);
    private readonly List<ClipRect> _mendAreas = new(MaxMendAreas);
    private int _end;
    private double _keptArea;
    private int _framesSincePaint;
    private bool _hasPicture;
    private int _offInARow;
    private int _rest;

    /// <summary>The share of the window the layer must cover to be kept (its copy costs about one window).</summary>
    public float MinWindows { get; set; } = 1.5f;

    /// <summary>What goes into the picture: drawn into it when the step is <see cref="RetainedLayerStep.Repaint"/>.</summary>
    public IReadOnlyList<DrawBatch> Picture => _picture;

    /// <summary>What is drawn over the picture, in order: the moving quads lifted out of the layer, then the rest of the frame.</summary>
    public IReadOnlyList<DrawBatch> After => _after;

    /// <summary>Whole-pixel boxes of the kept picture to clear and draw again when the step is <see cref="RetainedLayerStep.Mend"/>.</summary>
    public IReadOnlyList<ClipRect> MendAreas => _mendAreas;

    /// <summary>The kept quads over <see cref="MendAreas"/>, in order, each clipped to its area: drawn into the picture on a mend.</summary>
    public IReadOnlyList<DrawBatch> Mend => _mend;

    /// <summary>Where the layer ends: quads from here on are drawn over the picture as they come.</summary>
    public int End => _hasPicture ? _end : 0;

    /// <summary>Quads the picture holds (for figures and tests).</summary>
    public int PictureQuads { get; private set; }

    /// <summary>Forgets the picture: the next frame is planned afresh.</summary>
    public void Invalidate() => _hasPicture = false;

    /// <summary>Frames to go before the frame is looked at again (while the scene has nothing worth keeping).</summary>
    public int Resting => _rest;

    /// <summary>
    /// Plans <paramref name="list"/>, drawn on a window of <paramref name="width"/> by
    /// <paramref name="height"/> pixels with <paramref name="bars"/> around the first camera.
    /// </summary>
    public RetainedLayerStep Plan(DrawList list, int width, int height, Color bars)
    {
        // A scene where everything moves is looked at less and less often, up to every MaxRest
        // frames; the frame before a look is noted to compare with.
        if (_rest > 0)
        {
            if (--_rest == 0) _last.Take(list, width, height, bars);
            return RetainedLayerStep.Off;
        }
        var step = PlanNow(list, width, height, bars);
        _offInARow = step == RetainedLayerStep.Off ? _offInARow + 1 : 0;
        if (_offInARow >= 3) _rest = Math.Min(MaxRest, 1 << Math.Min(_offInARow - 2, 8));
        return step;
    }

    private RetainedLayerStep PlanNow(DrawList list, int width, int height, Color bars)
    {
        _current.Take(list, width, height, bars);
        if (_inPicture.Length < _current.Count) Array.Resize(ref _inPicture, Math.Max(_current.Count, _inPicture.Length * 2));
        try
        {
            if (_hasPicture && _current.SameFrame(_kept))
            {
                var changed = FollowKept();
                if (changed == 0)
                {
                    _framesSincePaint++;
                    if (_framesSincePaint < RecheckEvery || !Grows()) return RetainedLayerStep.Reuse;
                }
                else if (changed > 0 && Mends())
                {
                    _framesSincePaint++;
                    return RetainedLayerStep.Mend;
                }
            }
            return Repaint();
        }
        finally
        {
            // This frame is next frame's last one; the old last frame's arrays take the next.
            (_last, _current) = (_current, _last);
        }
    }

    // Follows the kept picture's quads through this frame, in order (others may come between
    // them: they are drawn over it), and none may lie over a quad drawn after it. A kept quad that
    // does not come again unchanged is taken as changed in place by the next quad of its texture,
    // clip and effect, and the boxes it left and entered become areas to mend (merged where they
    // overlap). Gives how many kept quads changed (0: the picture holds as it is), or -1 when it
    // cannot be kept or mended.
    private int FollowKept()
    {
        _moving.Clear(_current.Width, _current.Height);
        _mendAreas.Clear();
        var k = 0;
        var q = 0;
        var changed = 0;
        var found = Unsought;
        for (; q < _current.Count && k < _pictureQuads.Count; q++)
        {
            var kept = _pictureQuads[k];
            if (found == Unsought) found = Find(kept, q);
            var inPicture = found == q || found == NotFound && _current.SameState(q, _kept, kept);
            _inPicture[q] = inPicture;
            var box = _current.Bounds(q);
            if (!inPicture)
            {
                if (_moving.Count == MaxMoving) return -1;
                _moving.Add(box);
                continue;
            }
            if (Covers(box)) return -1;
            if (found == NotFound && (++changed > MaxMendQuads
                || !AddMendArea(box.Union(_kept.Bounds(kept)).ToWholePixels(_current.Width, _current.Height)))) return -1;
            k++;
            found = Unsought;
        }
        if (k < _pictureQuads.Count) return -1;
        _end = q;
        if (changed == 0) Split(_current);
        return changed;
    }

    // The kept picture holds but for the few quads FollowKept found changed in place: it is mended
    // in their areas. Whatever the pairing, the mended picture is right: a pair that differs has
    // both its boxes painted again, and every other kept quad is drawn exactly as before.
    private bool Mends()
    {
        if (_mendAreas.Count == 0) return false;
        double mended = 0;
        foreach (var a in _mendAreas) mended += a.Width * (double)a.Height;
        if (mended > MaxMendShare * _current.Width * _current.Height) return false;
        _kept.CopyFrom(_current);
        _pictureQuads.Clear();
        for (var i = 0; i < _end; i++)
            if (_inPicture[i]) _pictureQuads.Add(i);
        Split(_current);
        PlanMend();
        return true;
    }

    private const int Unsought = -2, NotFound = -1;

    // Where kept quad p comes again unchanged, from q on; NotFound when it does not.
    private int Find(int p, int q)
    {
        for (; q < _current.Count; q++)
            if (_current.SameQuad(q, _kept, p)) return q;
        return NotFound;
    }

    // Adds a box to the areas to mend, merged with any it overlaps; false when there are too many.
    private bool AddMendArea(Box area)
    {
        if (area.IsEmpty) return true;
        for (var i = 0; i < _mendAreas.Count; i++)
        {
            var a = _mendAreas[i];
            var other = new Box(a.X, a.Y, a.XMax, a.YMax);
            if (!other.Overlaps(area)) continue;
            _mendAreas.RemoveAt(i);
            return AddMendArea(other.Union(area));
        }
        if (_mendAreas.Count == MaxMendAreas) return false;
        _mendAreas.Add(new ClipRect(area.X0, area.Y0, area.X1 - area.X0, area.Y1 - area.Y0));
        return true;
    }

    // For each area, the kept quads that reach into it, each clipped to it.
    private void PlanMend()
    {
        _mend.Clear();
        foreach (var area in _mendAreas)
        {
            var box = new Box(area.X, area.Y, area.XMax, area.YMax);
            for (var q = 0; q < _end; q++)
            {
                if (!_inPicture[q] || !_current.Bounds(q).Overlaps(box)) continue;
                var state = _current.State(q);
                var clipped = state with { Clip = state.Clip.Intersect(area), FirstVertex = q * 4, VertexCount = 4 };
                if (_mend.Count > 0 && _mend[^1] is var last && last.FirstVertex + last.VertexCount == clipped.FirstVertex
                    && last.Texture == clipped.Texture && last.Clip == clipped.Clip && last.Effect == clipped.Effect)
                    _mend[^1] = last with { VertexCount = last.VertexCount + 4 };
                else _mend.Add(clipped);
            }
        }
    }

    // After a long reuse, a layer planned afresh is worth a repaint when it would cover clearly
    // more, or leave clearly fewer quads to draw every frame (a page that stopped sliding in).
    private bool Grows()
    {
        _framesSincePaint = 0;
        var (_, area, still) = Scan(dryRun: true);
        int drawnNow = _current.Count - PictureQuads, drawnFresh = _current.Count - still;
        return area > _keptArea + 0.25 * _current.Width * _current.Height
            || drawnFresh <= drawnNow - FewerWorthRepaint && drawnFresh * 4 <= drawnNow * 3;
    }

    private RetainedLayerStep Repaint()
    {
        _hasPicture = false;
        if (!_current.SameFrame(_last)) return RetainedLayerStep.Off;
        var (end, area, _) = Scan(dryRun: false);
        if (area < MinWindows * _current.Width * _current.Height) return RetainedLayerStep.Off;
        _end = end;
        _keptArea = area;
        _kept.CopyFrom(_current);
        _pictureQuads.Clear();
        for (var q = 0; q < end; q++)
            if (_inPicture[q]) _pictureQuads.Add(q);
        _framesSincePaint = 0;
        _hasPicture = true;
        Split(_current);
        return RetainedLayerStep.Repaint;
    }

    // Walks the frame against last frame's: quads drawn the same last frame join the layer,
    // others are lifted out (and with them any still quad over a lifted one), until too many
    // are lifted. Last frame's quads are
    // followed with a little slack, so a few quads more or fewer (a number that grew a digit)
    // do not make everything after them look new. Returns where the layer ends, the window
    // area its quads cover and how many they are.
    private (int End, double Area, int Still) Scan(bool dryRun)
    {
        _moving.Clear(_current.Width, _current.Height);
        double area = 0;
        var stillCount = 0;
        var q = 0;
        var p = 0;
        for (; q < _current.Count; q++)
        {
            var box = _current.Bounds(q);
            // A still quad over a lifted one must be drawn after it: it is lifted too.
            var still = Follow(q, ref p) && !Covers(box);
            if (still)
            {
                area += box.VisibleArea(_current.Width, _current.Height);
                stillCount++;
            }
            else
            {
                if (_moving.Count == MaxMoving) break;
                _moving.Add(box);
            }
            if (!dryRun) _inPicture[q] = still;
        }
        return (q, area, stillCount);
    }

    // Whether quad q was drawn last frame at or a little after p (which then moves past it). A
    // changed quad of the same texture is taken as the one at p, changed in place.
    private bool Follow(int q, ref int p)
    {
        for (var ahead = p; ahead < Math.Min(_last.Count, p + Slack); ahead++)
        {
            if (!_current.SameQuad(q, _last, ahead)) continue;
            p = ahead + 1;
            return true;
        }
        if (p < _last.Count && _current.State(q).Texture == _last.State(p).Texture) p++;
        return false;
    }

    private bool Covers(Box box) => _moving.AnyUnder(box);

    // The picture's quads, and what is drawn after it, as runs of one draw state each.
    private void Split(FrameQuads frame)
    {
        _picture.Clear();
        _after.Clear();
        PictureQuads = 0;
        for (var q = 0; q < _end; q++)
        {
            if (_inPicture[q]) { Append(_picture, frame, q); PictureQuads++; }
            else Append(_after, frame, q);
        }
        for (var q = _end; q < frame.Count; q++) Append(_after, frame, q);
    }

    private static void Append(List<DrawBatch> runs, FrameQuads frame, int q)
    {
        var state = frame.State(q);
        var first = q * 4;
        if (runs.Count > 0 && runs[^1] is var last && last.FirstVertex + last.VertexCount == first
            && last.Texture == state.Texture && last.Clip == state.Clip && last.Effect == state.Effect)
            runs[^1] = last with { VertexCount = last.VertexCount + 4 };
        else runs.Add(state with { FirstVertex = first, VertexCount = 4 });
    }

    /// <summary>A quad's bounding box in window pixels.</summary>
    private readonly record struct Box(float X0, float Y0, float X1, float Y1)
    {
        /// <summary>No area: what an unmarked cell holds.</summary>
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

        // Boxes that only touch share no pixel: a pixel belongs to a quad by its centre.
        public bool Overlaps(Box o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;

        public Box Union(Box o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));

        // The part inside the square cell at (x, y).
        public Box Within(float x, float y, float size) =>
            new(Math.Max(X0, x), Math.Max(Y0, y), Math.Min(X1, x + size), Math.Min(Y1, y + size));

        /// <summary>The whole pixels the box touches, inside the window.</summary>
        public Box ToWholePixels(int width, int height) =>
            new(Math.Max(0, MathF.Floor(X0)), Math.Max(0, MathF.Floor(Y0)), Math.Min(width, MathF.Ceiling(X1)), Math.Min(height, MathF.Ceiling(Y1)));

        public double VisibleArea(int width, int height) =>
            Math.Max(0, Math.Min(X1, width) - Math.Max(X0, 0)) * (double)Math.Max(0, Math.Min(Y1, height) - Math.Max(Y0, 0));
    }

    /// <summary>
    /// The window in cells of <see cref="Size"/> pixels, each holding the box around the parts of
    /// lifted quads inside it: a quad that overlaps one of those boxes may cover a lifted quad.
    /// Coarser than the boxes themselves, so it errs on the side of lifting (two lifted quads in
    /// opposite corners of a cell mark all of it), but exact at a lifted quad's edges, so a bar
    /// that ends a few pixels short of a moving button stays in the picture; the cost of a
    /// look-up is the quad's size, not the number of lifted quads.
    /// </summary>
    private sealed class MovingCells
    {
        private const int Size = 16;
        private Box[] _cells = [];
        private int _columns, _rows;

        public int Count { get; private set; }

        public void Clear(int width, int height)
        {
            _columns = Math.Max(1, (width + Size - 1) / Size);
            _rows = Math.Max(1, (height + Size - 1) / Size);
            if (_cells.Length < _columns * _rows) _cells = new Box[_columns * _rows];
            else Array.Clear(_cells, 0, _columns * _rows);
            Count = 0;
        }

        public void Add(Box box)
        {
            Count++;
            if (!Cells(box, out var c0, out var r0, out var c1, out var r1)) return;
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++)
                {
                    ref var cell = ref _cells[r * _columns + c];
                    var part = box.Within(c * Size, r * Size, Size);
                    cell = cell.IsEmpty ? part : cell.Union(part);
                }
        }

        public bool AnyUnder(Box box)
        {
            if (!Cells(box, out var c0, out var r0, out var c1, out var r1)) return false;
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++)
                {
                    var cell = _cells[r * _columns + c];
                    if (!cell.IsEmpty && cell.Overlaps(box)) return true;
                }
            return false;
        }

        // The cells a box touches inside the window; none for a box outside it or without area.
        private bool Cells(Box box, out int c0, out int r0, out int c1, out int r1)
        {
            c0 = Math.Max(0, (int)MathF.Floor(box.X0 / Size));
            r0 = Math.Max(0, (int)MathF.Floor(box.Y0 / Size));
            c1 = Math.Min(_columns - 1, (int)MathF.Ceiling(box.X1 / Size) - 1);
            r1 = Math.Min(_rows - 1, (int)MathF.Ceiling(box.Y1 / Size) - 1);
            return box.X1 > box.X0 && box.Y1 > box.Y0 && c0 <= c1 && r0 <= r1;
        }
    }

    /// <summary>A frame's quads with each one's draw state, copied so the next frame can be compared with it.</summary>
    private sealed class FrameQuads
    {
        private Vertex[] _vertices = new Vertex[4096];
        private DrawBatch[] _states = new DrawBatch[1024];

        public int Count { get; private set; }
        public int Width { get; private set; }
        public int Height { get; private set; }
        private (ClipRect, Color)? _clear;
        private Color _bars;

        public void Take(DrawList list, int width, int height, Color bars)
        {
            var vertices = list.Vertices;
            Count = vertices.Length / 4;
            Width = width;
            Height = height;
            _clear = list.InitialClear;
            _bars = bars;
            if (_vertices.Length < vertices.Length) _vertices = new Vertex[Math.Max(vertices.Length, _vertices.Length * 2)];
            if (_states.Length < Count) _states = new DrawBatch[Math.Max(Count, _states.Length * 2)];
            vertices.CopyTo(_vertices);
            var batches = list.Batches;
            for (var i = 0; i < batches.Count; i++)
            {
                var b = batches[i];
                for (var q = b.FirstVertex / 4; q < (b.FirstVertex + b.VertexCount) / 4; q++) _states[q] = b;
            }
        }

        public void CopyFrom(FrameQuads o)
        {
            Count = o.Count;
            Width = o.Width;
            Height = o.Height;
            _clear = o._clear;
            _bars = o._bars;
            if (_vertices.Length < o.Count * 4) _vertices = new Vertex[o._vertices.Length];
            if (_states.Length < o.Count) _states = new DrawBatch[o._states.Length];
            o._vertices.AsSpan(0, o.Count * 4).CopyTo(_vertices);
            o._states.AsSpan(0, o.Count).CopyTo(_states);
        }

        public DrawBatch State(int q) => _states[q];

        public bool SameFrame(FrameQuads o) => Width == o.Width && Height == o.Height && _clear == o._clear && _bars == o._bars;

        public bool SameState(int q, FrameQuads o, int p)
        {
            DrawBatch a = _states[q], b = o._states[p];
            return a.Texture == b.Texture && a.Clip == b.Clip && a.Effect == b.Effect;
        }

        public bool SameQuad(int q, FrameQuads o, int p)
        {
            if (!SameState(q, o, p)) return false;
            var mine = _vertices.AsSpan(q * 4, 4);
            var theirs = o._vertices.AsSpan(p * 4, 4);
            for (var i = 0; i < 4; i++)
                if (mine[i].Position != theirs[i].Position || mine[i].Uv != theirs[i].Uv || mine[i].Color != theirs[i].Color) return false;
            return true;
        }

        public Box Bounds(int q)
        {
            var v = _vertices.AsSpan(q * 4, 4);
            Vector2 min = Vector2.Min(Vector2.Min(v[0].Position, v[1].Position), Vector2.Min(v[2].Position, v[3].Position));
            Vector2 max = Vector2.Max(Vector2.Max(v[0].Position, v[1].Position), Vector2.Max(v[2].Position, v[3].Position));
            var clip = _states[q].Clip;
            if (!clip.IsNone)
            {
                min = Vector2.Max(min, new Vector2(clip.X, clip.Y));
                max = Vector2.Min(max, new Vector2(clip.XMax, clip.YMax));
            }
            return new Box(min.X, min.Y, Math.Max(min.X, max.X), Math.Max(min.Y, max.Y));
        }
    }
}
