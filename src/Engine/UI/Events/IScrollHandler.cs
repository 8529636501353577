namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the mouse wheel turned over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
