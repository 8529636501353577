using System.Numerics;

namespace Coingrove.Game.Game.Cameras;

/// <summary>One zoom step of the tree camera: where it sits, how much it shows, and the UI scale that follows.</summary>
public struct CameraRecord(Vector3 pos, float ortSize)
{
    /// <summary>Local position of the tree camera.</summary>
    public Vector3 Pos = pos;

    public float OrtSize = ortSize;

    /// <summary><see cref="OrtSize"/> over the reference size, once <see cref="CacScale"/> has run.</summary>
    public float UIScale;

    public CameraRecord CacScale(float refSize)
    {
        UIScale = OrtSize / refSize;
        return this;
    }
}
