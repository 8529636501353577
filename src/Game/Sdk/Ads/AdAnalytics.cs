/*
 * Writes advert events to the analytics log, each as a name with a set of string fields. Load
 * events carry just the common fields, with a code and message added on failure, while shows and
 * clicks also merge in what the network reported. A new dictionary is built per event, so adding
 * fields to one never alters another.
 */
namespace Coingrove.Game.Sdk.Ads;

/// <summary>The ads SDK's own analytics events: loads, failed loads, shows and clicks.</summary>
public sealed class AdAnalytics(AnalyticsLog log, string mediationType)
{
    public void Load(AdKind kind, string unitId) => log.Log("ad_load", Common(kind, unitId));

    public void LoadFailed(AdKind kind, string unitId, string code, string message)
    {
        var p = Common(kind, unitId);
        p["code"] = code;
        p["message"] = message;
        log.Log("ad_load_fail", p);
    }

    public void Show(AdKind kind, string unitId, AdCallbackInfo? info) => log.Log("ad_show", WithInfo(kind, unitId, info));

    public void Click(AdKind kind, string unitId, AdCallbackInfo? info) => log.Log("ad_click", WithInfo(kind, unitId, info));

    public static string AdType(AdKind kind) => kind switch
    {
        AdKind.Rewarded => "reward",
        AdKind.Interstitial => "interstitial",
        _ => "banner",
    };

    private Dictionary<string, string> WithInfo(AdKind kind, string unitId, AdCallbackInfo? info)
    {
        var p = new Dictionary<string, string>();
        if (info != null)
        {
            foreach (var (key, value) in info.Extra) p[key] = value;
            p["network_firm_id"] = info.NetworkFirmId;
            p["adsource_id"] = info.AdSourceId;
            p["network_placement_id"] = info.NetworkPlacementId;
        }
        // Written last so that the SDK's own fields win: a network extra named "unitId" is
        // overwritten by the real one. Without callback info these are the only fields.
        foreach (var (key, value) in Common(kind, unitId)) p[key] = value;
        return p;
    }

    private Dictionary<string, string> Common(AdKind kind, string unitId) => new()
    {
        ["mediationType"] = mediationType,
        ["unitId"] = unitId,
        ["adtype"] = AdType(kind),
    };
}
