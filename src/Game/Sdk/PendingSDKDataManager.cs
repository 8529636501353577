using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>Stand-in SDK data until its record lands: keeps nothing.</summary>
public sealed class PendingSDKDataManager : ISDKData, ISDKDataInternal
{
    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }
}
