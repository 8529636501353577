namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when a press on it was released on it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
