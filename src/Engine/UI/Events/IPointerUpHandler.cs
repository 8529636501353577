namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the finger that touched it was lifted, wherever it is now.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
