namespace Coingrove.Engine.Physics;

/// <summary>A ready-made pointer handler that raises plain events; put it next to a collider.</summary>
public sealed class ColliderPointerEvents : Component, IColliderPointerHandler
{
    public event Action? Entered;

    public event Action? Exited;

    public event Action? Dragged;

    public void OnPointerEnter() => Entered?.Invoke();

    public void OnPointerExit() => Exited?.Invoke();

    public void OnPointerDrag() => Dragged?.Invoke();
}
