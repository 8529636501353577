using System.Numerics;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.UI;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.Game.Cameras;

/// <summary>
/// The camera service: places the tree camera by the tree's growth (zooming out over the first
/// three growths), moves it by whole tree screens, keeps the background camera with it, and turns
/// world points on the tree into anchored positions on the main canvas.
/// </summary>
public sealed class CameraManager : ICameraM
{
    public const float RefSize = 9.6f;
    public const string LowLayerName = "UILowLayer";

    private const float MoveDuration = 0.5f;
    private const float GrowDuration = 1.5f;

    /// <summary>Width over height of the 1080 × 1920 reference screen.</summary>
    private const float RefAspect = 1080f / 1920f;

    private readonly List<CameraRecord> _cameraRecords =
    [
        new CameraRecord(new Vector3(0, -1.96f, -10), 5.7f).CacScale(RefSize),
        new CameraRecord(new Vector3(0, -0.63f, -10), 7.9f).CacScale(RefSize),
        new CameraRecord(new Vector3(0, 0, -10), 9.6f).CacScale(RefSize),
    ];

    private readonly IUI _ui;
    private readonly IEntityManager _entityManager;
    private readonly Action _updateCameraBg;
    private RectTransform? _mainCanvas;

    public CameraManager(Camera cameraTree, Camera cameraBg, IUI ui, IEntityManager entityManager)
    {
        CameraTree = cameraTree;
        CameraBg = cameraBg;
        _ui = ui;
        _entityManager = entityManager;
        _updateCameraBg = UpdateCameraBg;
    }

    public Camera CameraTree { get; }

    public Camera CameraBg { get; }

    public Camera? UICamera => _ui.UICamera;

    public float SceneH => CameraTree.OrthographicSize;

    public float CurUIScale { get; private set; } = 1f;

    public Vector3 SceneCameraCurPos => CameraTree.Node.Position;

    public Vector3 SceneCameraInitPos { get; private set; }

    public Vector3 SceneCameraOffsetPos => SceneCameraCurPos - SceneCameraInitPos;

    public IReadOnlyList<CameraRecord> CameraRecords => _cameraRecords;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void PreInit(object? obj)
    {
    }

    public void EnterGame(object? obj)
    {
        SceneCameraInitPos = CameraTree.Node.Position;
        var node = CameraTree.Node;
        if (TryGetRecord(_entityManager.TreeEntityExcute.TreeGrowLevel, out var record))
        {
            node.LocalPosition = record.Pos;
            CameraTree.OrthographicSize = record.OrtSize;
            CurUIScale = record.UIScale;
        }
        else
        {
            node.LocalPosition = Vector3.Zero;
            CameraTree.OrthographicSize = RefSize;
            CurUIScale = 1f;
        }
        UpdateCameraBg();
        LogUtil.EditorLog($"camera placed at {node.LocalPosition}, size {CameraTree.OrthographicSize}, ui scale {CurUIScale}");
    }

    public void ExitGame(object? obj)
    {
    }

    /// <summary>The zoom step for a growth level: record g below 3, the last one from 3 on, none when negative.</summary>
    public bool TryGetRecord(int growLevel, out CameraRecord record)
    {
        record = default;
        if (growLevel < 0) return false;
        record = _cameraRecords[Math.Min(growLevel, _cameraRecords.Count - 1)];
        return true;
    }

    public bool TryGrowTreeAfter(out Sequence se)
    {
        se = default;
        var g = _entityManager.TreeEntityExcute.TreeGrowLevel;
        if (g > _cameraRecords.Count || !TryGetRecord(g, out var record)) return false;
        CurUIScale = record.UIScale;
        var tweens = CameraTree.World.Tweens();
        se = tweens.Sequence()
            .Append(CameraTree.Node.DOLocalMove(record.Pos, GrowDuration))
            .Join(CameraTree.DOOrthoSize(record.OrtSize, GrowDuration).OnUpdate(_updateCameraBg))
            .SetEase(Ease.Linear)
            .Play();
        return true;
    }

    public Task MoveUpFull(float upFactor, Action? onUpdate) => MoveBy(upFactor, onUpdate);

    public Task MoveDownFull(float downFactor, Action? onUpdate) => MoveBy(-downFactor, onUpdate);

    public Vector2 CovertToUIGlobalPosForCenter(Vector3 worldPos, RectTransform uicanvasRect) =>
        ToCentred(worldPos, uicanvasRect.Size);

    public Vector2 CovertToUIGlobalPosForCenter(Vector3 worldPos)
    {
        var canvas = MainCanvas();
        // Before the pages exist the canvas is the 1080 × 1920 reference.
        return ToCentred(worldPos, canvas?.Size ?? new Vector2(1080f, 1920f));
    }

    /// <summary>
    /// The background camera sits where the tree camera sits. On screens wider than 9:16 it shows
    /// less height, so the 1080-pixel-wide background still fills the width.
    /// </summary>
    public void UpdateCameraBg()
    {
        CameraBg.Node.LocalPosition = CameraTree.Node.LocalPosition;
        var aspect = CameraBg.Aspect;
        CameraBg.OrthographicSize = aspect > RefAspect + 1e-4f
            ? BackgroundSizeForAspect(aspect, CameraTree.OrthographicSize)
            : CameraTree.OrthographicSize;
    }

    /// <summary>The background size that fills the width of a screen wider than the reference.</summary>
    public static float BackgroundSizeForAspect(float aspect, float treeSize) => 1080f / (aspect * 200f) * (treeSize / RefSize);

    public void Dispose()
    {
    }

    private Task MoveBy(float dy, Action? onUpdate)
    {
        var node = CameraTree.Node;
        Action step = onUpdate == null ? _updateCameraBg : () =>
        {
            onUpdate();
            UpdateCameraBg();
        };
        return node.DOLocalMoveY(node.LocalPosition.Y + dy, MoveDuration).SetEase(Ease.Linear).OnUpdate(step).AwaitCompletion();
    }

    private Vector2 ToCentred(Vector3 worldPos, Vector2 size)
    {
        var v = CameraTree.WorldToViewportPoint(worldPos);
        return new Vector2(v.X * size.X - size.X / 2, v.Y * size.Y - size.Y / 2);
    }

    private RectTransform? MainCanvas()
    {
        if (_mainCanvas is { IsDestroyed: false }) return _mainCanvas;
        _mainCanvas = _ui.GetUI(LowLayerName)?.Root.Parent?.GetComponent<RectTransform>();
        return _mainCanvas;
    }
}
