using Coingrove.Engine;
using Coingrove.Engine.Threading;

namespace Coingrove.Game.Sdk.Ads;

/// <summary>
/// Keeps one advert of a kind loaded ahead. A failed load is retried after 2, 4, 8, 16, 32 and
/// then every 64 seconds of game time; a successful load resets the count. A placement id of three
/// characters or fewer is a configuration error: the loader stays uninitialised and never loads.
/// </summary>
public sealed class AdLoader
{
    public const int MaxBackoffExponent = 6;

    private readonly AdKind _kind;
    private readonly IAdNetwork _network;
    private readonly World _world;
    private readonly AdAnalytics _analytics;
    private bool _loading;

    public AdLoader(AdKind kind, string placementId, IAdNetwork network, World world, AdAnalytics analytics)
    {
        _kind = kind;
        PlacementId = placementId;
        _network = network;
        _world = world;
        _analytics = analytics;
    }

    public string PlacementId { get; }

    public bool IsInitialised => PlacementId.Length > 3;

    /// <summary>An advert is loaded and waiting to be shown.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Failed loads since the last success.</summary>
    public int RetryCount { get; private set; }

    /// <summary>Seconds until the next try after a failure with the current count.</summary>
    public static double BackoffSeconds(int retryCount) => Math.Pow(2, Math.Min(MaxBackoffExponent, retryCount));

    /// <summary>Starts a load unless one is running or an advert is waiting.</summary>
    public void Load()
    {
        if (!IsInitialised || _loading || IsReady) return;
        _loading = true;
        if (_kind == AdKind.Rewarded) _world.Log.Info("[reward]try to load reward " + PlacementId);
        _analytics.Load(_kind, PlacementId);
        _network.Load(_kind, PlacementId, OnLoaded);
    }

    /// <summary>The waiting advert is being shown: the next one loads when this one is done.</summary>
    public void TakeReady() => IsReady = false;

    private void OnLoaded(AdLoadResult result)
    {
        _loading = false;
        if (result.Loaded)
        {
            IsReady = true;
            RetryCount = 0;
            return;
        }
        _analytics.LoadFailed(_kind, PlacementId, result.Code, result.Message);
        RetryCount++;
        var wait = BackoffSeconds(RetryCount);
        _world.Log.Debug($"Adverts: {_kind} load failed ({result.Code} {result.Message}); next try in {wait} s.");
        RetryLater(wait).Forget(_world, "advert load retry");
    }

    private async Task RetryLater(double seconds)
    {
        await _world.Scheduler.Delay((int)(seconds * 1000));
        Load();
    }
}
