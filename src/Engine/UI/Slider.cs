/*
 * Pointer input and assignments from code meet in Set, which limits and stores the value, updates
 * the visuals and then notifies listeners. A press or drag becomes a share of the track, then a
 * value through NormalizedValue; UpdateVisuals goes the other way, from value to anchors. Changing
 * the range, direction or rounding neither adjusts the value nor redraws, so configure those
 * before setting Value.
 */
using System.Numerics;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill (its anchors
/// stretch to the value) and a handle (anchored at the value). Pressing or dragging on it sets
/// the value from the finger's position along the fill area.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public UIEvent<float> OnValueChanged { get; } = new();

    public RectTransform? FillRect
    {
        get => field;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => field;
        set
        {
            field = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    public float NormalizedValue
    {
        // A range of almost no width reads as 0 instead of dividing by nearly zero.
        get => MathF.Abs(MaxValue - MinValue) < 1e-6f ? 0 : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, false);

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws if its bounds are reversed, so they are sorted. A range from 10 down
        // to 0 therefore works: a normalized 0.25 gives 7.5.
        var lo = Math.Min(MinValue, MaxValue);
        var hi = Math.Max(MinValue, MaxValue);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers) value = MathF.Round(value);
        // Compared after clamping and rounding, so dragging within one whole-number step raises no
        // event.
        var changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(value);
    }

    private void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0, 1);
        var axis = Vertical ? 1 : 0;
        if (FillRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // A reversed fill grows from the far end: at t = 0.25 its anchors span 0.75 to 1.
            if (Reversed) min[axis] = 1 - t;
            else max[axis] = t;
            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
        }
        if (HandleRect != null)
        {
            Vector2 min = Vector2.Zero, max = Vector2.One;
            // Equal anchors along the axis leave the handle's length to its size delta, while
            // across the axis it stretches with the parent.
            min[axis] = max[axis] = Reversed ? 1 - t : t;
            HandleRect.AnchorMin = min;
            HandleRect.AnchorMax = max;
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.Position);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    private void SetFromPointer(Vector2 window)
    {
        // The parent is measured because the anchors are fractions of it; the fill's own rectangle
        // changes with the value.
        var area = (FillRect ?? HandleRect)?.ParentTransform ?? Node.GetComponent<RectTransform>();
        if (area == null || !UIUtility.WindowToLocal(area, window, out var local)) return;
        var r = area.Rect;
        // Local coordinates start at the pivot, so the near edge is subtracted: width 200, centred
        // pivot and local x 50 give (50 + 100) / 200 = 0.75.
        var t = Vertical ? (r.Height <= 0 ? 0 : (local.Y - r.Y) / r.Height) : (r.Width <= 0 ? 0 : (local.X - r.X) / r.Width);
        t = Math.Clamp(t, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }

    protected override void Awake() => UpdateVisuals();
}
