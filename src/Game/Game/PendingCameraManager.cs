using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Game.Data;
using Coingrove.Game.UI;

namespace Coingrove.Game.Game;

/// <summary>
/// Stand-in camera manager until zoom and screen moves land: holds the two scene cameras it was
/// built with and leaves them where the scene put them.
/// </summary>
public sealed class PendingCameraManager(Camera cameraTree, Camera cameraBg, IUI ui, IEntityManager entityManager) : ICameraM
{
    public Camera CameraTree { get; } = cameraTree;

    public Camera CameraBg { get; } = cameraBg;

    public IEntityManager EntityManager { get; } = entityManager;

    public float SceneH => CameraTree.OrthographicSize;

    public Camera? UICamera => ui.UICamera;

    public float CurUIScale => 1f;

    public Vector3 SceneCameraCurPos => CameraTree.Node.Position;

    public Vector3 SceneCameraInitPos { get; private set; }

    public Vector3 SceneCameraOffsetPos => SceneCameraCurPos - SceneCameraInitPos;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void PreInit(object? obj)
    {
    }

    public void EnterGame(object? obj) => SceneCameraInitPos = CameraTree.Node.Position;

    public void ExitGame(object? obj)
    {
    }

    public Task MoveUpFull(float upFactor, Action? onUpdate) => Task.CompletedTask;

    public Task MoveDownFull(float downFactor, Action? onUpdate) => Task.CompletedTask;

    public bool TryGrowTreeAfter(out Sequence se)
    {
        se = default;
        return false;
    }

    /// <summary>The tree camera's view point of <paramref name="worldPos"/> on the reference canvas, from its centre.</summary>
    public Vector2 CovertToUIGlobalPosForCenter(Vector3 worldPos)
    {
        var v = CameraTree.WorldToViewportPoint(worldPos);
        var size = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        return v * size - size / 2;
    }

    public void Dispose()
    {
    }
}
