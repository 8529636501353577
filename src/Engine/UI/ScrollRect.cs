using System.Numerics;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Engine.UI;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (clipped to it) by
/// dragging and by the wheel, glides on after a fling (<see cref="Inertia"/>) and keeps inside
/// its edges by <see cref="MovementType"/>. Positions are the content's anchored position.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    private Vector2 _velocity;
    private Vector2 _springVelocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window (it clips the content); defaults to the scroll view's own rectangle.</summary>
    public RectTransform? Viewport
    {
        get => field;
        set
        {
            field = value;
            if (value != null && value.Node.GetComponent<RectMask2D>() == null) value.Node.AddComponent<RectMask2D>();
        }
    }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back from past an edge.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the glide speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Glide speed in reference pixels per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    public bool IsDragging => _dragging;

    private RectTransform View => Viewport ?? Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();

    /// <summary>1 with the content's top at the view's top, 0 with its bottom at the view's bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var (view, content) = Bounds();
            var room = content.Height - view.Height;
            if (room <= 0) return content.Y > view.Y + 0.01f ? 1 : 0;
            return Math.Clamp((view.Y - content.Y) / room, 0, 1);
        }
        set
        {
            if (Content == null) return;
            var (view, content) = Bounds();
            var room = content.Height - view.Height;
            if (room <= 0) return;
            var targetMinY = view.Y - value * room;
            SetContent(Content.AnchoredPosition + new Vector2(0, targetMinY - content.Y));
        }
    }

    /// <summary>Stops any glide.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _springVelocity = Vector2.Zero;
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => StopMovement();

    public void OnBeginDrag(PointerEventData eventData)
    {
        // From where the finger went down, so the content stays under it once the drag starts.
        if (Content == null || !UIUtility.WindowToLocal(View, eventData.PressPosition, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content == null || !UIUtility.WindowToLocal(View, eventData.Position, out var local)) return;
        var delta = local - _pointerStart;
        var pos = _contentStart + delta;
        var offset = CalculateOffset(pos - Content.AnchoredPosition);
        pos += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = View.Rect.Size;
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContent(pos);
    }

    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        StopMovement();
        var step = eventData.ScrollDelta * ScrollSensitivity;
        var pos = Content.AnchoredPosition;
        if (Vertical) pos.Y -= step;
        else if (Horizontal) pos.X += step;
        if (MovementType != MovementType.Unrestricted) pos += CalculateOffset(pos - Content.AnchoredPosition);
        SetContent(pos);
    }

    protected override void Awake()
    {
        var view = View.Node;
        if (view.GetComponent<RectMask2D>() == null) view.AddComponent<RectMask2D>();
    }
}
