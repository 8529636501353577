using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Physics;

/// <summary>
/// Sends pointer enter, exit and drag to <see cref="IColliderPointerHandler"/>s on the top 2D
/// collider under the finger, seen through the world cameras (highest depth first). Only a held
/// press counts, and a press that began on the UI reaches no collider until it is released: the
/// UI tells this system through <see cref="PointerOverUI"/> (set every frame, before this system
/// runs) or <see cref="UiHitTest"/>.
/// </summary>
public sealed class ColliderPointerSystem : WorldSystem
{
    private readonly List<Collider2D> _hits = [];
    private readonly List<Camera> _cameras = [];
    private Collider2D? _hover;
    private Collider2D? _pressed;
    private bool _held;
    private bool _blocked;

    /// <summary>Runs in the early phase after the UI's pointer dispatch.</summary>
    public override int Order => 100;

    /// <summary>Set by the UI each frame: the pointer is over (or captured by) a UI raycast target.</summary>
    public bool PointerOverUI { get; set; }

    /// <summary>Optional UI query: is there a UI raycast target at this screen point (pixels, origin bottom left)?</summary>
    public Func<Vector2, bool>? UiHitTest { get; set; }

    /// <summary>The collider the held pointer is on, if any.</summary>
    public Collider2D? Hovered => _hover;

    /// <summary>The world's pointer system, added on first use.</summary>
    public static ColliderPointerSystem Of(World world) => world.GetSystem<ColliderPointerSystem>() ?? world.AddSystem(new ColliderPointerSystem());

    public override void EarlyUpdate()
    {
        var input = World.Input;
        foreach (var e in input.FrameEvents)
        {
            switch (e.Kind)
            {
                case InputEventKind.PointerDown:
                    _held = true;
                    _blocked = PointerOverUI || (UiHitTest?.Invoke(e.Position) ?? false);
                    if (_blocked) break;
                    _pressed = HitTest(e.Position);
                    SetHover(_pressed);
                    break;
                case InputEventKind.PointerMove when _held && !_blocked:
                    SetHover(HitTest(e.Position));
                    break;
                case InputEventKind.PointerUp when _held:
                    SetHover(null);
                    _pressed = null;
                    _held = false;
                    _blocked = false;
                    break;
            }
        }
        if (!_held || _blocked) return;
        // Colliders move under a still finger too.
        SetHover(HitTest(input.PointerPosition));
        if (_pressed != null && _pressed.IsActiveAndEnabled) Send(_pressed, static h => h.OnPointerDrag());
    }

    private void SetHover(Collider2D? hit)
    {
        if (_hover != null && !_hover.IsActiveAndEnabled) _hover = null;
        if (hit == _hover) return;
        var old = _hover;
        _hover = hit;
        if (old != null) Send(old, static h => h.OnPointerExit());
        if (hit != null) Send(hit, static h => h.OnPointerEnter());
    }

    private Collider2D? HitTest(Vector2 screen)
    {
        var physics = World.GetSystem<PhysicsSystem>();
        if (physics == null) return null;
        _cameras.Clear();
        _cameras.AddRange(World.Cameras);
        _cameras.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        foreach (var cam in _cameras)
        {
            var min = cam.PixelOrigin;
            var max = min + cam.PixelSize;
            if (screen.X < min.X || screen.Y < min.Y || screen.X > max.X || screen.Y > max.Y) continue;
            var world = cam.ScreenToWorldPoint(screen);
            physics.OverlapPointAll(new Vector2(world.X, world.Y), _hits, cam.CullingMask);
            var top = _hits.Count > 0 ? _hits[0] : null;
            _hits.Clear();
            if (top != null) return top;
        }
        return null;
    }

    private void Send(Collider2D collider, Action<IColliderPointerHandler> call)
    {
        var components = collider.Node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not IColliderPointerHandler h || !components[i].Enabled || components[i].IsDestroyed) continue;
            try { call(h); }
            catch (Exception ex) { World.ReportException(ex, $"pointer handler on '{collider.Node.Name}'"); }
        }
    }
}
