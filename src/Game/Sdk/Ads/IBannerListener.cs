namespace Coingrove.Game.Sdk.Ads;

/// <summary>Callbacks of the banner, delivered on the main thread.</summary>
public interface IBannerListener
{
    void onAdImpress(string unitId, AdCallbackInfo callbackInfo);

    void onAdClick(string unitId, AdCallbackInfo callbackInfo);
}
