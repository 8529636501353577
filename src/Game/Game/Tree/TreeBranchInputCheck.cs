using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Physics;
using Coingrove.Engine.UI;
using Coingrove.Game.App;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// Turns a press and a swipe over the tree into branch hits: the press hits the branch under the
/// finger at once; while the finger is held, a move faster than <see cref="SlideMinDis"/> scaled
/// by the zoom hits the branch under it, at most once every <see cref="INTERVAL"/> seconds.
/// </summary>
public sealed class TreeBranchInputCheck
{
    public const string TagBranch = TreeBranch.TagBranch;
    public const float INTERVAL = 0.2f;

    private readonly ICameraM _cameraM;
    private readonly Action<TreeBranch, Vector3> _action;
    private readonly World _world;
    private Vector2 _lastMousePos;
    private float _remain;

    public TreeBranchInputCheck(World world, ICameraM cameraM, Action<TreeBranch, Vector3> action)
    {
        _world = world;
        _cameraM = cameraM;
        _action = action;
        SlideMinDis = 15f * world.Screen.WindowWidth / GameConst.RefScreenW;
    }

    /// <summary>Pixels the finger must move in one frame to count as a swipe (at zoom 1).</summary>
    public float SlideMinDis { get; }

    public bool IsMouseDown { get; private set; }

    public void OnUpdate()
    {
        _remain -= _world.Time.DeltaTime;
        var input = _world.Input;
        if (input.PointerPressedThisFrame)
        {
            // A press that lands on the UI belongs to the UI, not to the tree under it.
            if (_world.GetSystem<UISystem>()?.IsPointerOverUI(input.PointerPosition) == true) return;
            IsMouseDown = true;
            _remain = 0;
            PressTest(input.PointerPosition);
            _lastMousePos = input.PointerPosition;
        }
        if (!IsMouseDown) return;
        if (input.PointerHeld) SwipeTest(input.PointerPosition);
        else IsMouseDown = false;
        _lastMousePos = input.PointerPosition;
    }

    private void PressTest(Vector2 screen)
    {
        if (HitBranch(screen, out var branch, out var w)) _action(branch!, w);
    }

    private void SwipeTest(Vector2 screen)
    {
        if (_remain > 0) return;
        _remain = INTERVAL;
        if (!HitBranch(screen, out var branch, out var w)) return;
        if (Vector2.Distance(screen, _lastMousePos) <= SlideMinDis * _cameraM.CurUIScale) return;
        _action(branch!, w);
    }

    private bool HitBranch(Vector2 screen, out TreeBranch? branch, out Vector3 world)
    {
        branch = null;
        world = _cameraM.CameraTree.ScreenToWorldPoint(screen);
        world.Z = 0;
        var hit = PhysicsSystem.Of(_world).Raycast(new Vector2(world.X, world.Y), Vector2.Zero);
        if (!hit.Hit || !hit.Collider!.CompareTag(TagBranch)) return false;
        branch = hit.Collider.Node.GetComponentInParent<TreeBranch>();
        return branch != null;
    }
}
