using Coingrove.Engine;
using Coingrove.Engine.Particles;

namespace Coingrove.Game.UI.Spin;

/// <summary>The sparkle burst when a prize is won: plays its particle system from the start.</summary>
public sealed class SpinBurst : Behaviour
{
    public ParticleSystem Particles { get; set; } = null!;

    public void Play()
    {
        Particles.Clear();
        Particles.Play();
    }
}
