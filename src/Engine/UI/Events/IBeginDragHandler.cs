namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when a press on it moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
