namespace Coingrove.Game.Sdk.Ads;

/// <summary>
/// The advertising network under the ads SDK: it fills load requests and puts adverts on the
/// screen. The desktop build has only our simulated network; tests may hand the world another.
/// </summary>
public interface IAdNetwork
{
    /// <summary>Named in the analytics as "mediationType".</summary>
    string MediationType { get; }

    /// <summary>Loads one advert of <paramref name="kind"/>; <paramref name="done"/> runs on the main thread, later.</summary>
    void Load(AdKind kind, string placementId, Action<AdLoadResult> done);

    /// <summary>Shows the loaded advert of <paramref name="kind"/> (rewarded or interstitial) and reports through <paramref name="playback"/>.</summary>
    void Show(AdKind kind, string placementId, AdPlayback playback);

    /// <summary>Shows the banner strip, or moves it to <paramref name="position"/> when it is already up.</summary>
    void ShowBanner(string placementId, BannerPos position, AdPlayback playback);
}
