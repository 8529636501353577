using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;

namespace Coingrove.Gallery;

/// <summary>Sways the gallery's world camera left and right and up and down.</summary>
internal sealed class CameraSway : Behaviour
{
    public float Amplitude { get; set; } = 1.5f;

    protected override void Update()
    {
        var t = (float)World.Time.Time;
        Node.LocalPosition = new Vector3(MathF.Sin(t * 0.6f) * Amplitude, MathF.Sin(t * 0.35f) * Amplitude * 0.5f, -10);
    }
}

/// <summary>Turns a world sprite slowly and bobs it, so batching and sub-pixel motion show.</summary>
internal sealed class Bob : Behaviour
{
    private Vector3 _home;

    public float Phase { get; set; }

    protected override void Start() => _home = Node.LocalPosition;

    protected override void Update()
    {
        var t = (float)World.Time.Time + Phase;
        Node.LocalPosition = _home + new Vector3(0, MathF.Sin(t * 1.3f) * 0.25f, 0);
        Node.LocalRotation = MathF.Sin(t * 0.7f) * 20;
    }
}

/// <summary>Fades a canvas group's alpha up and down forever.</summary>
internal sealed class GroupPulse : Behaviour
{
    public CanvasGroup? Group { get; set; }

    protected override void Update()
    {
        if (Group == null) return;
        Group.Alpha = 0.6f + 0.4f * MathF.Cos((float)World.Time.Time * 1.6f);
    }
}
