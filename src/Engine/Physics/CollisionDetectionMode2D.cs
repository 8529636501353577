namespace Coingrove.Engine.Physics;

/// <summary>How a rigid body finds its collisions.</summary>
public enum CollisionDetectionMode2D
{
    /// <summary>At each step's end positions: cheap; a very fast body can pass through a thin collider.</summary>
    Discrete,

    /// <summary>Swept between steps, against every other collider: nothing is passed through.</summary>
    Continuous,
}
