namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the pressed finger left it or was lifted.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
