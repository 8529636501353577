namespace Coingrove.Game.Sdk.Ads;

/// <summary>The ads SDK's file configuration: the placements it loads for each kind of advert.</summary>
public sealed record AdsSdkConfig(string RewardedPlacementId, string InterstitialPlacementId, string BannerPlacementId)
{
    public static AdsSdkConfig Default => new("cg_reward_main", "cg_inter_main", "cg_banner_main");
}
