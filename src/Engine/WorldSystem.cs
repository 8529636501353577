namespace Coingrove.Engine;

/// <summary>
/// An engine-wide system stepped by the world every frame (tweens, physics, UI pointer dispatch,
/// particles). Systems run in ascending <see cref="Order"/> within each phase.
/// </summary>
public abstract class WorldSystem
{
    public World World { get; internal set; } = null!;

    public virtual int Order => 0;

    /// <summary>After input is read, before any behaviour runs (pointer dispatch lives here).</summary>
    public virtual void EarlyUpdate() { }

    /// <summary>Once per fixed step, after the behaviours' fixed updates (physics lives here).</summary>
    public virtual void FixedUpdate(float fixedDeltaTime) { }

    /// <summary>After behaviours' updates and the scheduler (tweens, particles live here).</summary>
    public virtual void Update() { }

    /// <summary>After behaviours' late updates, before drawing.</summary>
    public virtual void LateUpdate() { }

    /// <summary>The world is shutting down.</summary>
    public virtual void Shutdown() { }
}
