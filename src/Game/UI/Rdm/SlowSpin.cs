using Coingrove.Engine;

namespace Coingrove.Game.UI.Rdm;

/// <summary>Turns its node slowly and for ever, as the rays behind a prize do.</summary>
public sealed class SlowSpin : Behaviour
{
    public float DegreesPerSecond { get; set; } = -14;

    protected override void Update() => Node.LocalRotation += DegreesPerSecond * World.Time.UnscaledDeltaTime;
}
