using Settings = nkast.Aether.Physics2D.Settings;

namespace Coingrove.Engine.Physics;

/// <summary>
/// The physics library sweeps bodies between steps only when its one process-wide switch is on,
/// and with it on, that pass costs most of a step even for bodies that opt out. So the switch is
/// on exactly while some body, in any world, asks for <see cref="CollisionDetectionMode2D.Continuous"/>.
/// </summary>
internal static class ContinuousCollision
{
    private static readonly Lock s_lock = new();
    private static int s_bodies;

    /// <summary>Puts the switch (on by default in the library) in its place before the first step.</summary>
    internal static void EnsureInitialised()
    {
        lock (s_lock) Settings.ContinuousPhysics = s_bodies > 0;
    }

    public static void Claim()
    {
        lock (s_lock) Settings.ContinuousPhysics = ++s_bodies > 0;
    }

    public static void Release()
    {
        lock (s_lock) Settings.ContinuousPhysics = --s_bodies > 0;
    }
}
