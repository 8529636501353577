using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App;

namespace Coingrove.Game.Game;

/// <summary>The two world cameras: zoom by tree growth, screen moves, world-to-canvas conversion.</summary>
public interface ICameraM : IManger, IMangerCore, IDisposable
{
    float SceneH { get; }

    Camera CameraTree { get; }

    Camera CameraBg { get; }

    Camera? UICamera { get; }

    /// <summary>The current zoom factor.</summary>
    float CurUIScale { get; }

    Vector3 SceneCameraCurPos { get; }

    Vector3 SceneCameraInitPos { get; }

    Vector3 SceneCameraOffsetPos { get; }

    Task MoveUpFull(float upFactor, Action? onUpdate);

    Task MoveDownFull(float downFactor, Action? onUpdate);

    /// <summary>
    /// After a growth: sets the new zoom factor at once and starts the zoom to the growth level's
    /// step; false (and no sequence) past the last step. The caller adds its own update callback.
    /// </summary>
    bool TryGrowTreeAfter(out Sequence se);

    /// <summary>A world point as an anchored position from the centre of the given canvas rectangle.</summary>
    Vector2 CovertToUIGlobalPosForCenter(Vector3 worldPos, RectTransform uicanvasRect);

    /// <summary>A world point as an anchored position from the centre of the main canvas.</summary>
    Vector2 CovertToUIGlobalPosForCenter(Vector3 worldPos);
}
