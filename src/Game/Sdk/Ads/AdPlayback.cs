namespace Coingrove.Game.Sdk.Ads;

/// <summary>What the network reports while it shows one advert; the SDK fills in what it needs.</summary>
public sealed class AdPlayback
{
    public Action<AdCallbackInfo> Displayed { get; init; } = _ => { };

    public Action<string> DisplayFailed { get; init; } = _ => { };

    /// <summary>The viewer has earned the reward (rewarded videos only).</summary>
    public Action RewardGranted { get; init; } = () => { };

    public Action<AdCallbackInfo> Clicked { get; init; } = _ => { };

    /// <summary>The advert is gone from the screen.</summary>
    public Action<AdCallbackInfo> Hidden { get; init; } = _ => { };
}
