namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the finger touched it (or a child without a handler of its own).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
