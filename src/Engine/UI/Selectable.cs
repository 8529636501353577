using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Engine.UI;

/// <summary>
/// Base of the interactive widgets. It is pressed while the finger that touched it stays on it,
/// and disabled when not <see cref="Interactable"/> or inside a non-interactable canvas group.
/// The state shows on <see cref="TargetGraphic"/> by tint or sprite swap.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Graphic? _target;
    private Sprite? _normalSprite;
    private bool _swapped;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the state; defaults to the graphic on the same node.</summary>
    public Graphic? TargetGraphic
    {
        get => _target ??= Node.GetComponent<Graphic>();
        set => _target = value;
    }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public Sprite? PressedSprite { get; set; }

    public Sprite? DisabledSprite { get; set; }

    protected bool IsPointerDown { get; private set; }

    protected bool IsPointerInside { get; private set; }

    public SelectionState State => !IsInteractable() ? SelectionState.Disabled : IsPointerDown && IsPointerInside ? SelectionState.Pressed : SelectionState.Normal;

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public bool IsInteractable() => Interactable && CanvasGroup.AllowsInteraction(Node);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        ApplyState();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        ApplyState();
    }

    protected override void LateUpdate() => ApplyState();

    protected override void OnDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        ApplyState();
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void ApplyState()
    {
        var g = TargetGraphic;
        if (g == null) return;
        var state = State;
        switch (Transition)
        {
            case Transition.ColorTint:
                g.Tint = state switch
                {
                    SelectionState.Pressed => Colors.Pressed,
                    SelectionState.Disabled => Colors.Disabled,
                    _ => Colors.Normal,
                };
                break;
            case Transition.SpriteSwap when g is Image image:
                var swap = state switch
                {
                    SelectionState.Pressed => PressedSprite,
                    SelectionState.Disabled => DisabledSprite,
                    _ => null,
                };
                if (swap != null)
                {
                    if (!_swapped) _normalSprite = image.Sprite;
                    _swapped = true;
                    image.Sprite = swap;
                }
                else if (_swapped)
                {
                    image.Sprite = _normalSprite;
                    _swapped = false;
                }
                break;
            default:
                g.Tint = Color.White;
                break;
        }
    }
}
