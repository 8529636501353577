using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;

namespace Coingrove.Engine.UI;

/// <summary>
/// A screen-space UI root. Its space is the 1080 × 1920 reference canvas, scaled to fit the
/// window's letterboxed view, with the origin at the view's bottom left. Canvases draw after the
/// world cameras, in ascending <see cref="SortingLayer"/> then <see cref="SortingOrder"/>; the one
/// drawn last is hit first. A canvas inside another draws with its parent unless it
/// <see cref="OverrideSorting"/>.
/// </summary>
public sealed class Canvas : Component, IOverlayRenderer, ISubtreeObserver
{
    private readonly List<CanvasEntry> _entries = [];
    private readonly CanvasCollector _collector;
    private bool _layoutDirty = true;
    private bool _gatherDirty = true;
    private int _laidRectVersion;
    private int _laidFonts;
    private bool _overrideSorting;

    public Canvas() => _collector = new CanvasCollector(this);

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// Graphics wholly outside their clip (a long list's rows scrolled out of view) are not drawn
    /// at all; the pixels are the same either way. Off draws every graphic, to compare.
    /// </summary>
    public bool SkipsGraphicsOutsideClip { get; set; } = true;

    public bool OverrideSorting
    {
        get => _overrideSorting;
        set
        {
            if (_overrideSorting == value) return;
            _overrideSorting = value;
            // The canvas above now draws this one's graphics, or stops drawing them.
            Node?.NotifySubtreeChanged(SubtreeChange.Structure);
        }
    }

    /// <summary>A canvas at the root of the UI (not drawn as part of another).</summary>
    public bool IsRootCanvas => Parent == null || OverrideSorting;

    /// <summary>The canvas this one is nested in, if any.</summary>
    public Canvas? Parent => Node.Parent?.GetComponentInParent<Canvas>();

    public RectTransform RectTransform => Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    int IOverlayRenderer.SortingOrder => SortingLayer * 65536 + SortingOrder;

    internal IReadOnlyList<CanvasEntry> Entries => _entries;

    /// <summary>Window pixels per reference pixel.</summary>
    public float ScaleFactor => World.Screen.Scale;

    /// <summary>From this canvas's space (reference pixels, origin bottom left) to window pixels.</summary>
    public Matrix3x2 CanvasToWindow => Matrix3x2.CreateScale(World.Screen.Scale) * Matrix3x2.CreateTranslation(World.Screen.ViewOrigin);

    /// <summary>
    /// From the nodes' world space to canvas space (the identity for a root canvas left in place).
    /// A nested canvas shares the space of the canvas at the top: sorting on its own changes when
    /// it draws, not where, so it still moves and scales with the nodes above it.
    /// </summary>
    public Matrix3x2 WorldToCanvas
    {
        get
        {
            var top = this;
            while (top.Parent is { } up) top = up;
            var rect = top.RectTransform.Rect;
            Matrix3x2.Invert(top.Node.LocalToWorldMatrix, out var inv);
            return inv * Matrix3x2.CreateTranslation(-rect.X, -rect.Y);
        }
    }

    public Vector2 WindowToCanvas(Vector2 window) => World.Screen.WindowToCanvas(window);

    public Vector2 CanvasToWindowPoint(Vector2 canvas) => World.Screen.CanvasToWindow(canvas);

    /// <summary>The canvas that draws <paramref name="node"/>: the nearest root canvas above it.</summary>
    public static Canvas? Of(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var c = n.GetComponent<Canvas>();
            if (c != null && c.IsRootCanvas) return c;
        }
        return null;
    }

    protected override void Awake()
    {
        if (Parent != null) return;
        // A root canvas covers the reference view; its world space is canvas space.
        var rt = RectTransform;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        Node.LocalPosition = new Vector3(Screen.ReferenceWidth / 2, Screen.ReferenceHeight / 2, Node.LocalPosition.Z);
    }

    protected override void OnEnable()
    {
        Node.SubtreeObserver = this;
        _layoutDirty = _gatherDirty = true;
        RenderRegistry.For(World).AddOverlay(this);
        UISystem.For(World).AddCanvas(this);
    }

    protected override void OnDisable()
    {
        if (Node.SubtreeObserver == this) Node.SubtreeObserver = null;
        RenderRegistry.For(World).RemoveOverlay(this);
        UISystem.For(World).RemoveCanvas(this);
    }

    /// <summary>
    /// Runs layout and gathers the graphics to draw and hit, in order, each only when something
    /// below changed since (or this canvas's own rectangle, or the fonts on offer); what moves,
    /// fades or scrolls is brought up to date every time.
    /// </summary>
    internal void Collect()
    {
        if (!IsRootCanvas || !IsActiveAndEnabled) return;
        var fonts = TextResources.For(World).Version;
        if (_layoutDirty || fonts != _laidFonts || RectTransform.VersionWithAncestors() != _laidRectVersion)
        {
            // Cleared first: a pass that moves things asks for one more, which then finds them settled.
            _layoutDirty = false;
            LayoutPass.Run(Node);
            _laidFonts = fonts;
            _laidRectVersion = RectTransform.VersionWithAncestors();
        }
        if (_gatherDirty)
        {
            _gatherDirty = false;
            _collector.Gather(_entries);
        }
        _collector.Refresh(_entries);
    }

    void ISubtreeObserver.SubtreeChanged(SubtreeChange change)
    {
        _layoutDirty = true;
        if ((change & SubtreeChange.Structure) == SubtreeChange.Structure) _gatherDirty = true;
    }

    void IOverlayRenderer.RenderOverlay(DrawContext ctx)
    {
        if (!IsRootCanvas) return;
        var toWindow = CanvasToWindow;
        ctx.Transform = toWindow;
        var s = World.Screen.Scale;
        var o = World.Screen.ViewOrigin;
        // Nothing of the UI spills onto the letterbox bars (a panel sliding in from off screen), as taps there hit nothing.
        var view = World.Screen.ViewSize;
        ctx.List.PushClip(new ClipRect(o.X, o.Y, view.X, view.Y));
        foreach (var e in _entries)
        {
            if (!e.Graphic.IsActiveAndEnabled) continue;
            var clipped = e.Clip is { } c;
            if (clipped) ctx.List.PushClip(new ClipRect(e.Clip!.Value.X * s + o.X, e.Clip.Value.Y * s + o.Y, e.Clip.Value.Width * s, e.Clip.Value.Height * s));
            ctx.List.Effect = e.Effect;
            try
            {
                if (!SkipsGraphicsOutsideClip || !OutsideClip(e.Graphic.DrawBounds, e.LocalToCanvas * toWindow, ctx.List.Clip))
                    e.Graphic.Draw(ctx, e.LocalToCanvas, e.Alpha);
            }
            catch (Exception ex) { World.ReportException(ex, $"drawing {e.Graphic.GetType().Name} on '{e.Graphic.Node.Name}'"); }
            if (clipped) ctx.List.PopClip();
        }
        ctx.List.Effect = DrawEffect.None;
        ctx.List.PopClip();
    }

    /// <summary>
    /// Whether a graphic's bounds, taken to the window, lie wholly outside the clip: then it would
    /// not colour a single pixel and is not drawn at all. Two pixels of room cover the clip's
    /// rounding to whole pixels.
    /// </summary>
    private static bool OutsideClip(RectF? bounds, in Matrix3x2 localToWindow, ClipRect clip)
    {
        if (bounds is not { } b || clip.IsNone) return false;
        var p0 = Vector2.Transform(b.Min, localToWindow);
        var p1 = Vector2.Transform(new Vector2(b.XMax, b.Y), localToWindow);
        var p2 = Vector2.Transform(b.Max, localToWindow);
        var p3 = Vector2.Transform(new Vector2(b.X, b.YMax), localToWindow);
        var min = Vector2.Min(Vector2.Min(p0, p1), Vector2.Min(p2, p3));
        var max = Vector2.Max(Vector2.Max(p0, p1), Vector2.Max(p2, p3));
        const float room = 2;
        return max.X < clip.X - room || min.X > clip.XMax + room || max.Y < clip.Y - room || min.Y > clip.YMax + room;
    }

    /// <summary>The top-most raycast target at a canvas point, or null.</summary>
    internal Graphic? Raycast(Vector2 canvasPoint)
    {
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var e = _entries[i];
            var g = e.Graphic;
            if (!e.BlocksRaycasts || !g.RaycastTarget || !g.IsActiveAndEnabled) continue;
            if (e.Clip is { } clip && !clip.Contains(canvasPoint)) continue;
            if (!Matrix3x2.Invert(e.LocalToCanvas, out var inv)) continue;
            if (g.HitTest(Vector2.Transform(canvasPoint, inv))) return g;
        }
        return null;
    }
}
