namespace Coingrove.Engine.UI.Events;

/// <summary>Receives a notification when the pressed finger moved onto it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
