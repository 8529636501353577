namespace Coingrove.Game.Sdk.Ads;

/// <summary>Callbacks of a rewarded video, delivered on the main thread.</summary>
public interface IRewardedVideoListener
{
    void onRewardedVideoAdPlayStart(string unitId, AdCallbackInfo callbackInfo);

    void onRewardedVideoAdPlayFail(string unitId, string code, string message);

    void onRewardedVideoAdPlayClosed(string unitId, bool isReward, AdCallbackInfo callbackInfo);

    void onRewardedVideoAdPlayClicked(string unitId, AdCallbackInfo callbackInfo);
}
