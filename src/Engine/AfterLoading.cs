using System.Runtime;

namespace Coingrove.Engine;

/// <summary>
/// What a game does once its loading is over, before the player's first touch.
/// Loading builds megabytes that stay (scenes, tables, caches) in the youngest generation of the
/// collector; left there, the first collection in play would copy them all and stop one frame
/// for 10–25 ms. Collected here, they move to the oldest generation at once, and the short
/// collections of play only ever meet what play itself just made.
/// </summary>
public static class AfterLoading
{
    /// <summary>Collects everything now, compacting the large-object heap too, then goes back to the usual collections.</summary>
    public static void SettleMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
    }
}
