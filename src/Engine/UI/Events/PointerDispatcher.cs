using System.Numerics;
using Coingrove.Engine.Input;

namespace Coingrove.Engine.UI.Events;

/// <summary>
/// Turns the finger's events into handler calls. A press goes to the top-most target under the
/// finger (UI before the world), bubbling up to the nearest node with a handler. The pressed node
/// gets the release; a click needs the release over the same click handler. Enter and exit follow
/// the finger while it is down (a touch has no hover). Dragging starts past a threshold; a drag
/// taken by another handler (a list under a button) ends the press without a click.
/// </summary>
internal sealed class PointerDispatcher(UISystem system)
{
    private readonly PointerEventData _data = new();
    private readonly List<Node> _hovered = [];
    private readonly List<Node> _chain = [];

    public PointerEventData Data => _data;

    public void Handle(in InputEvent e, World world)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                MoveTo(e.Position);
                if (!_data.IsPressed) return;
                Hover(system.Raycast(_data.Position, out var overUi), overUi);
                Drag(world);
                break;
            case InputEventKind.PointerDown:
                if (_data.IsPressed) Release(world);
                MoveTo(e.Position);
                var target = system.Raycast(_data.Position, out var ui);
                Hover(target, ui);
                Press(target, world);
                break;
            case InputEventKind.PointerUp:
                MoveTo(e.Position);
                if (!_data.IsPressed) return;
                _data.CurrentTarget = system.Raycast(_data.Position, out var upUi);
                _data.IsOverUI = upUi;
                Release(world);
                Hover(null, false);
                break;
            case InputEventKind.Wheel:
                _data.ScrollDelta = e.Value;
                var over = system.Raycast(_data.Position, out _);
                var scroll = FindHandler<IScrollHandler>(over);
                Execute<IScrollHandler>(scroll, world, static (h, d) => h.OnScroll(d));
                _data.ScrollDelta = 0;
                break;
        }
    }

    private void MoveTo(Vector2 p)
    {
        _data.Delta = p - _data.Position;
        _data.Position = p;
        _data.Reset();
    }

    private void Press(Node? target, World world)
    {
        _data.IsPressed = true;
        _data.PressPosition = _data.Position;
        _data.PressTime = (float)world.Time.Time;
        _data.EligibleForClick = true;
        _data.Dragging = false;
        _data.Delta = Vector2.Zero;
        system.OnPress(target);

        var down = FindHandler<IPointerDownHandler>(target);
        Execute<IPointerDownHandler>(down, world, static (h, d) => h.OnPointerDown(d));
        _data.PointerPress = down ?? FindHandler<IPointerClickHandler>(target);
        _data.PointerDrag = FindHandler<IDragHandler>(target);
        Execute<IInitializePotentialDragHandler>(_data.PointerDrag, world, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Release(World world)
    {
        var press = _data.PointerPress;
        Execute<IPointerUpHandler>(press, world, static (h, d) => h.OnPointerUp(d));
        var click = FindHandler<IPointerClickHandler>(_data.CurrentTarget);
        if (press != null && press == click && _data.EligibleForClick)
            Execute<IPointerClickHandler>(press, world, static (h, d) => h.OnPointerClick(d));
        if (_data.PointerDrag != null && _data.Dragging)
            Execute<IEndDragHandler>(_data.PointerDrag, world, static (h, d) => h.OnEndDrag(d));
        _data.IsPressed = false;
        _data.Dragging = false;
        _data.EligibleForClick = false;
        _data.PointerPress = null;
        _data.PointerDrag = null;
    }

    private void Drag(World world)
    {
        var drag = _data.PointerDrag;
        if (drag == null) return;
        if (!_data.Dragging)
        {
            var threshold = Math.Max(2f, system.DragThreshold * world.Screen.Scale);
            if (Vector2.Distance(_data.Position, _data.PressPosition) < threshold) return;
            _data.Dragging = true;
            Execute<IBeginDragHandler>(drag, world, static (h, d) => h.OnBeginDrag(d));
            if (_data.PointerPress != null && _data.PointerPress != drag)
            {
                // The drag belongs to someone else: the pressed element lets go without a click.
                Execute<IPointerUpHandler>(_data.PointerPress, world, static (h, d) => h.OnPointerUp(d));
                _data.EligibleForClick = false;
                _data.PointerPress = null;
            }
        }
        Execute<IDragHandler>(drag, world, static (h, d) => h.OnDrag(d));
    }

    // Exits the old chain up to the common ancestor, then enters the new chain down from it.
    private void Hover(Node? target, bool overUi)
    {
        _data.CurrentTarget = target;
        _data.IsOverUI = overUi;
        if (_hovered.Count > 0 && _hovered[0] == target) return;
        var chain = _chain;
        chain.Clear();
        for (var n = target; n != null; n = n.Parent) chain.Add(n);
        foreach (var old in _hovered)
        {
            if (chain.Contains(old)) break;
            Execute<IPointerExitHandler>(old, null, static (h, d) => h.OnPointerExit(d));
        }
        _data.PointerEnter = target;
        foreach (var n in chain)
        {
            if (_hovered.Contains(n)) break;
            Execute<IPointerEnterHandler>(n, null, static (h, d) => h.OnPointerEnter(d));
        }
        _hovered.Clear();
        _hovered.AddRange(chain);
    }

    /// <summary>The node itself or its nearest ancestor with an active handler of type <typeparamref name="T"/>.</summary>
    internal static Node? FindHandler<T>(Node? start) where T : class
    {
        for (var n = start; n != null; n = n.Parent)
        {
            if (n.IsDestroyed || !n.ActiveInHierarchy) continue;
            foreach (var c in n.Components)
                if (c is T && c.IsActiveAndEnabled) return n;
        }
        return null;
    }

    private bool Execute<T>(Node? node, World? world, Action<T, PointerEventData> call) where T : class
    {
        if (node == null || node.IsDestroyed) return false;
        var any = false;
        using var components = Pooling.Snapshot<Component>.Of(node.Components);
        foreach (var c in components)
        {
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            any = true;
            try { call(handler, _data); }
            catch (Exception ex) { (world ?? c.World).ReportException(ex, $"{typeof(T).Name} on '{node.Name}'"); }
        }
        return any;
    }
}
