namespace Coingrove.Game.Sdk.Ads;

/// <summary>Callbacks of an interstitial, delivered on the main thread.</summary>
public interface IInterstitialListener
{
    void onInterstitialAdShow(string unitId, AdCallbackInfo callbackInfo);

    void onInterstitialAdClose(string unitId, AdCallbackInfo callbackInfo);

    void onInterstitialAdClick(string unitId, AdCallbackInfo callbackInfo);
}
