namespace Coingrove.Engine.Physics;

/// <summary>
/// Implemented by components on a collider's node to hear the finger: enter when a pressed
/// pointer comes onto the collider (or presses on it), exit when it leaves or lifts, and drag on
/// every frame the press that began on this collider is held. Hovering without a press sends nothing.
/// </summary>
public interface IColliderPointerHandler
{
    void OnPointerEnter();

    void OnPointerExit();

    void OnPointerDrag();
}
