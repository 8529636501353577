using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk.Ads;

namespace Coingrove.Game.Sdk;

/// <summary>The redeem SDK's analytics go through the ads SDK's upload, like every other event of the game.</summary>
public sealed class AdsSdkAnalytics(AdsSdk ads) : IAnalyticsSink
{
    public void Upload(string eventName, IReadOnlyDictionary<string, string> parameters) => ads.Log(eventName, parameters);
}
