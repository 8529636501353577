using Coingrove.Engine;
using Coingrove.Engine.Physics;

namespace Coingrove.Game.Game.Tree;

/// <summary>Forwards the engine's pointer notifications on one collider to the callbacks it was given.</summary>
public sealed class Collider2DCheck_Mouse : Component, IColliderPointerHandler
{
    private Action? _onMouseEnter;
    private Action? _onMouseExit;
    private Action? _onMouseDrag;

    public void SetCallBack(Action? enter, Action? exit, Action? drag)
    {
        _onMouseEnter = enter;
        _onMouseExit = exit;
        _onMouseDrag = drag;
    }

    public void OnPointerEnter() => _onMouseEnter?.Invoke();

    public void OnPointerExit() => _onMouseExit?.Invoke();

    public void OnPointerDrag() => _onMouseDrag?.Invoke();
}
