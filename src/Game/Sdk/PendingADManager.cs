using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>Stand-in advert service until the advert network lands: no advert is ever ready.</summary>
public sealed class PendingADManager : IAD, IADInternal
{
    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public bool ShowRewardAd(string placeId, bool useCoupon) => false;

    public bool IsRewardReady() => false;

    public bool ShowInterstitialAD(string placeId) => false;
}
