using Coingrove.Engine;
using Hearth;

namespace Coingrove.Game.Extra.Providers;

/// <summary>
/// How components built from templates reach the game's services: through the running core of
/// their own world. A component in a world without a core (a gallery, a unit test) gets null and
/// does without, so worlds side by side never share services.
/// </summary>
public static class CoreServices
{
    public static T? Find<T>(World world) where T : class
    {
        var core = HearthCore.Main;
        if (core == null || core.World != world || !core.Container.IsBound<T>()) return null;
        return core.Container.Resolve<T>();
    }

    /// <summary>The running core of that world, or null.</summary>
    public static HearthCore? FindCore(World world)
    {
        var core = HearthCore.Main;
        return core != null && core.World == world ? core : null;
    }
}
