using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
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

    /// <summary>After a growth: the zoom step to the record of the new growth level, when there is one.</summary>
    bool TryGrowTreeAfter(out Sequence se);

    /// <summary>A world point as an anchored position from the centre of the main canvas.</summary>
    Vector2 CovertToUIGlobalPosForCenter(Vector3 worldPos);
}
