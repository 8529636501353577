namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the dragging finger was lifted.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
