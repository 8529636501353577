namespace Coingrove.Engine.UI.Events;

/// <summary>Told at the press when it may receive the drag that follows (a scroll view stops its glide).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
