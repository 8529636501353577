using Hearth;

namespace Coingrove.Game.Extra.NTP;

/// <summary>Stand-in network time until the time client lands: never synchronised, clock not started.</summary>
public sealed class PendingNTPManager : INTP, INTPInternal
{
    public bool Synced => false;

    public DateTime Time => DateTime.MinValue;

    public long Timestamp => 0;

    public Task<bool> Sync() => Task.FromResult(false);

    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }
}
