using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Engine.UI;

/// <summary>
/// The world's UI: its canvases, pointer dispatch (before any behaviour runs, so a frame's
/// handlers see its input), layout before drawing, the focused input field and the clipboard.
/// Found or made by <see cref="For"/>.
/// </summary>
public sealed class UISystem : WorldSystem
{
    private readonly List<Canvas> _canvases = [];
    private readonly List<(Canvas Canvas, int Index)> _sorted = [];
    private readonly List<Canvas> _collecting = [];
    private bool _inCollect;
    private readonly List<IPointerRaycaster> _raycasters = [];
    private readonly PointerDispatcher _dispatcher;

    public UISystem() => _dispatcher = new PointerDispatcher(this);

    public static UISystem For(World world) => world.GetSystem<UISystem>() ?? world.AddSystem(new UISystem());

    public override int Order => -1000;

    public IClipboard Clipboard { get; set; } = new MemoryClipboard();

    /// <summary>Distance in reference pixels a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The input field that receives typing, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>The finger as handlers last saw it.</summary>
    public PointerEventData Pointer => _dispatcher.Data;

    public IReadOnlyList<Canvas> Canvases => _canvases;

    internal void AddCanvas(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    internal void RemoveCanvas(Canvas c) => _canvases.Remove(c);

    public void AddRaycaster(IPointerRaycaster r)
    {
        if (_raycasters.Contains(r)) return;
        _raycasters.Add(r);
        _raycasters.Sort(static (a, b) => b.Priority.CompareTo(a.Priority));
    }

    public void RemoveRaycaster(IPointerRaycaster r) => _raycasters.Remove(r);

    public override void EarlyUpdate()
    {
        // Colliders in the world only get presses that no UI raycast target covers.
        if (World.GetSystem<Physics.ColliderPointerSystem>() is { UiHitTest: null } colliders) colliders.UiHitTest = IsPointerOverUI;
        var events = World.Input.FrameEvents;
        var any = false;
        foreach (var e in events)
            if (e.Kind is InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.PointerMove or InputEventKind.Wheel) any = true;
        if (!any) return;
        CollectAll();
        foreach (var e in events) _dispatcher.Handle(e, World);
    }

    public override void LateUpdate() => CollectAll();

    /// <summary>Lays out every canvas and gathers what it draws (runs each frame before drawing).</summary>
    public void CollectAll()
    {
        // A copy, as laying out may enable or disable a canvas; the buffer is reused unless a
        // layout collects again from inside.
        if (_inCollect)
        {
            foreach (var c in _canvases.ToArray()) c.Collect();
            return;
        }
        _collecting.Clear();
        _collecting.AddRange(_canvases);
        _inCollect = true;
        try
        {
            foreach (var c in _collecting) c.Collect();
        }
        finally
        {
            _inCollect = false;
        }
    }

    /// <summary>
    /// What the finger would hit at a window point: the top-most UI raycast target (canvases from
    /// the one drawn last), else the first world raycaster's hit. Letterbox bars hit nothing.
    /// </summary>
    public Node? Raycast(Vector2 window, out bool isUI)
    {
        isUI = false;
        if (!World.Screen.InView(window)) return null;
        var g = RaycastUI(window);
        if (g != null)
        {
            isUI = true;
            return g.Node;
        }
        foreach (var r in _raycasters)
            if (r.Raycast(window) is { } hit) return hit;
        return null;
    }

    /// <summary>The top-most UI raycast target at a window point, or null.</summary>
    public Graphic? RaycastUI(Vector2 window)
    {
        _sorted.Clear();
        foreach (var c in _canvases)
            if (c.IsRootCanvas && c.IsActiveAndEnabled) _sorted.Add((c, _sorted.Count));
        // Among equal orders the canvas enabled later is drawn later and hit first.
        _sorted.Sort(static (a, b) =>
        {
            var d = b.Canvas.SortingLayer.CompareTo(a.Canvas.SortingLayer);
            if (d == 0) d = b.Canvas.SortingOrder.CompareTo(a.Canvas.SortingOrder);
            return d != 0 ? d : b.Index.CompareTo(a.Index);
        });
        var canvasPoint = World.Screen.WindowToCanvas(window);
        foreach (var (c, _) in _sorted)
            if (c.Raycast(canvasPoint) is { } g) return g;
        return null;
    }

    /// <summary>True if a UI raycast target covers the window point (the world should then ignore it).</summary>
    public bool IsPointerOverUI(Vector2 window) => World.Screen.InView(window) && RaycastUI(window) != null;

    internal void OnPress(Node? target)
    {
        if (FocusedField == null) return;
        for (var n = target; n != null; n = n.Parent)
            if (n == FocusedField.Node) return;
        FocusedField.Deactivate();
    }

    internal void Focus(InputField field)
    {
        var old = FocusedField;
        FocusedField = field;
        if (old != null && old != field) old.Deactivate();
    }

    internal void ClearFocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }
}
