using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Trails;

namespace Coingrove.Game.Game.Effects;

/// <summary>The trail the finger leaves while it presses and swipes over the tree.</summary>
public sealed class MouseTrail : Behaviour
{
    private TrailRenderer? _trailRenderer;
    private Camera? _camera;

    protected override void Awake() => _trailRenderer = Node.GetComponent<TrailRenderer>();

    public void SetCamera(Camera camera) => _camera = camera;

    /// <summary>Starts the trail afresh: off, cleared, on.</summary>
    public void ResetTrail()
    {
        _trailRenderer ??= Node.GetComponent<TrailRenderer>();
        if (_trailRenderer == null) return;
        _trailRenderer.Enabled = false;
        _trailRenderer.Clear();
        _trailRenderer.Enabled = true;
    }

    /// <summary>One frame: a new press or a release restarts the trail; while held it follows the finger.</summary>
    public void OnUpdate()
    {
        var input = World.Input;
        if (input.PointerPressedThisFrame || input.PointerReleasedThisFrame) ResetTrail();
        if (!input.PointerHeld || _camera == null) return;
        var p = _camera.ScreenToWorldPoint(input.PointerPosition);
        Node.Position = p with { Z = 0 };
    }
}
