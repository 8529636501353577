namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the dragging finger moved.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
