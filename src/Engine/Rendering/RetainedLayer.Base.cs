namespace Coingrove.Engine.Rendering;

/// <summary>
/// The layer's second way of keeping a frame: a still quad over a moving one (a bar over a
/// drifting cloud) stays in the picture too, and the window is mended only where something
/// moves. A second picture, the base, holds the frame up to its first moving quad (the sky);
/// in each moving region it is copied over the picture and every quad from there on that
/// touches the region is drawn again, clipped to it, which gives the same pixels as drawing
/// the whole list there. A moving quad with nothing still over it is simply drawn over the
/// picture as before. Chosen at a repaint when it rasterises clearly less than lifting the
/// still quads out.
/// </summary>
public sealed partial class RetainedLayer
{
    /// <summary>The most regions a frame is mended in; a frame that needs more is painted afresh.</summary>
    private const int MaxRegions = 16;

    private readonly MovingCells _keptAfter = new();
    private readonly List<Box> _regions = [];
    private readonly List<DrawBatch> _base = [];
    private bool[] _deep = new bool[1024];
    private bool _withBase;
    private int _baseEnd;

    /// <summary>Whether the picture comes with a base: paint <see cref="Base"/> into it at a repaint, and copy it into <see cref="BaseRegions"/> every frame.</summary>
    public bool PaintsBase => _hasPicture && _withBase;

    /// <summary>What goes into the base picture (the frame's first quads, up to the first that moves).</summary>
    public IReadOnlyList<DrawBatch> Base => _base;

    /// <summary>Window rectangles, whole pixels and apart from each other, where the base is copied over the picture before <see cref="After"/> is drawn.</summary>
    public IReadOnlyList<ClipRect> BaseRegions => _baseRegions;

    private readonly List<ClipRect> _baseRegions = [];

    // Takes the base when mending the moving regions rasterises clearly less than drawing the
    // lifted quads over a picture without them; the plan in _after is then the base's.
    private bool ChooseBase()
    {
        double lifted = 0;
        for (var q = 0; q < _current.Count; q++)
            if (!_inPicture[q]) lifted += _current.Bounds(q).VisibleArea(_current.Width, _current.Height);
        var first = 0;
        while (first < _current.Count && _still[first]) first++;
        if (first == _current.Count) return false;
        var mended = Classify(_current, _still, first);
        if (mended < 0 || mended >= 0.8 * lifted) return false;
        _baseEnd = first;
        _still.AsSpan(0, _current.Count).CopyTo(_inPicture);
        _base.Clear();
        for (var q = 0; q < first; q++) Append(_base, _current, q);
        return true;
    }

    // Plans a frame over a picture holding the quads marked kept and a base holding those before
    // baseEnd: which moving quads are mended in regions and which are drawn over the picture,
    // the regions, and the runs drawn after the copies. Returns the window area rasterised, or
    // -1 when the frame needs too many regions.
    private double Classify(FrameQuads frame, bool[] kept, int baseEnd)
    {
        int width = frame.Width, height = frame.Height;
        // A moving quad with a kept quad after it that overlaps it is mended in a region.
        _keptAfter.Clear(width, height);
        for (var q = frame.Count - 1; q >= baseEnd; q--)
        {
            var box = frame.Bounds(q);
            if (kept[q]) _keptAfter.Add(box);
            else _deep[q] = !box.IsEmpty && _keptAfter.AnyUnder(box);
        }
        _regions.Clear();
        for (var q = baseEnd; q < frame.Count; q++)
            if (!kept[q] && _deep[q]) AddRegion(frame.Bounds(q), width, height);
        // A moving quad drawn over the picture must not touch a region (it would be drawn twice
        // there): it joins the region, which may then touch another.
        for (var grew = true; grew;)
        {
            grew = false;
            for (var q = baseEnd; q < frame.Count; q++)
            {
                if (kept[q] || _deep[q]) continue;
                var box = frame.Bounds(q);
                if (box.IsEmpty || !TouchesRegion(box)) continue;
                _deep[q] = true;
                AddRegion(box, width, height);
                grew = true;
            }
        }
        if (_regions.Count > MaxRegions) return -1;

        _after.Clear();
        _baseRegions.Clear();
        double area = 0;
        foreach (var region in _regions)
        {
            var clip = new ClipRect(region.X0, region.Y0, region.X1 - region.X0, region.Y1 - region.Y0);
            _baseRegions.Add(clip);
            // The copy costs about a third of drawing the same pixels.
            area += region.VisibleArea(width, height) / 3;
            for (var q = baseEnd; q < frame.Count; q++)
            {
                var box = frame.Bounds(q);
                if (!box.Overlaps(region)) continue;
                var state = frame.State(q);
                Append(_after, state with { Clip = state.Clip.Intersect(clip) }, q);
                area += box.Within(region).VisibleArea(width, height);
            }
        }
        for (var q = baseEnd; q < frame.Count; q++)
        {
            if (kept[q] || _deep[q]) continue;
            Append(_after, frame, q);
            area += frame.Bounds(q).VisibleArea(width, height);
        }
        return area;
    }

    // Adds the whole pixels under a box as a region, joined with every region it overlaps.
    private void AddRegion(Box box, int width, int height)
    {
        var r = new Box(Math.Max(0, MathF.Floor(box.X0)), Math.Max(0, MathF.Floor(box.Y0)), Math.Min(width, MathF.Ceiling(box.X1)), Math.Min(height, MathF.Ceiling(box.Y1)));
        if (r.IsEmpty) return;
        for (var i = 0; i < _regions.Count; i++)
        {
            if (!_regions[i].Overlaps(r)) continue;
            r = r.Union(_regions[i]);
            _regions.RemoveAt(i);
            i = -1;
        }
        _regions.Add(r);
    }

    private bool TouchesRegion(Box box)
    {
        foreach (var region in _regions)
            if (region.Overlaps(box)) return true;
        return false;
    }
}
