using System.Numerics;
using Coingrove.Engine;

namespace Coingrove.Game.Game.Cameras;

/// <summary>
/// Moves a scenery layer up and down by a share of the camera's movement, so far layers drift
/// slower than the tree. Only y and z follow; x stays where the layer is.
/// </summary>
public sealed class ParallaxSynY : Behaviour
{
    private Vector3 _initPos;
    private Vector3 _curPos;

    /// <summary>Share of the camera offset the layer follows; 0 keeps it still.</summary>
    public float SynPercent { get; set; }

    public Vector3 InitPos => _initPos;

    protected override void Awake() => _initPos = _curPos = Node.Position;

    /// <summary>Places the layer at its start plus <paramref name="offset"/> × its share.</summary>
    public void ChangeFactor(Vector3 offset)
    {
        if (SynPercent == 0) return;
        _curPos = _initPos + offset * SynPercent;
        SetPos(_curPos);
    }

    /// <summary>Moves the layer by <paramref name="offset"/> × its share from where it is now.</summary>
    public void ChangePosPerFrame(Vector3 offset)
    {
        if (SynPercent == 0) return;
        _curPos += offset * SynPercent;
        SetPos(_curPos);
    }

    // Layers follow the camera in 3D only; a flat offset leaves them where they are.
    public void ChangeFactor(Vector2 offset)
    {
    }

    public void ChangePosPerFrame(Vector2 offset)
    {
    }

    public void SetPos(Vector2 pos)
    {
    }

    public void SetPos(Vector3 pos) => Node.Position = new Vector3(Node.Position.X, pos.Y, pos.Z);

    public void ResetToInit()
    {
        _curPos = _initPos;
        Node.Position = _initPos;
    }
}
