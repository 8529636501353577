using Coingrove.Engine;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Providers;
using Hearth;

namespace Coingrove.Game.I18n;

/// <summary>What the localised widgets read from their world's running core; nothing outside a booted game.</summary>
internal static class RegionServices
{
    /// <summary>The running core of the world, or null before start-up finished (or in a world without one).</summary>
    public static HearthCore? RunningCore(World? world)
    {
        if (world == null) return null;
        var core = CoreServices.Find<HearthCore>(world);
        return core is { IsRunning: true } ? core : null;
    }

    /// <summary>The application's current region; empty while the application manager does not exist.</summary>
    public static string CurrentRegion(World? world)
    {
        var core = world == null ? null : CoreServices.Find<HearthCore>(world);
        return core != null && core.Container.IsBound<IApp>() ? core.Resolve<IApp>().LanCurrentRegion : "";
    }

    public static EventBus? Events(World? world) => world == null ? null : CoreServices.Find<EventBus>(world);
}
