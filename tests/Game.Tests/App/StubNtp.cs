/*
 * Holds a clock that moves only when a test sets it, and counts sync requests.
 */
using Coingrove.Game.Extra.NTP;

namespace Coingrove.Game.Tests.App;

/// <summary>Network time the test sets by hand.</summary>
internal sealed class StubNtp : INTP
{
    public bool Synced { get; set; }

    public long Timestamp { get; set; }

    public DateTime Time => DateTime.UnixEpoch.AddSeconds(Timestamp);

    public int SyncCalls { get; private set; }

    /// <summary>
    /// Reports Synced as it stands; asking does not make the clock synced.
    /// </summary>
    public Task<bool> Sync()
    {
        SyncCalls++;
        return Task.FromResult(Synced);
    }
}
