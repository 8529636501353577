using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Settings;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>
/// Our own advertising network for the desktop: it fills loads after a latency with the fill and
/// failure rates of the settings, and shows its adverts as full-screen overlays of made-up
/// products drawn by the game, above every page. While an advert is up the game's music pauses.
/// </summary>
public sealed class SimulatedAdNetwork(World world, AdSettings settings, IAudio audio, Random? random = null) : IAdNetwork
{
    public const string NoFillCode = "204";
    public const string NetworkErrorCode = "-1";
    public const string DisplayErrorCode = "3001";

    /// <summary>How long an unfilled banner waits before asking again.</summary>
    public const int BannerRetryMilliseconds = 30_000;

    private readonly Random _random = random ?? new Random();
    private int _nextSpot;
    private AdBanner? _banner;

    public string MediationType => "simulated";

    public AdSettings Settings => settings;

    /// <summary>The full-screen advert on screen, if any.</summary>
    public AdShowing? Current { get; private set; }

    public AdBanner? Banner => _banner;

    public void Load(AdKind kind, string placementId, Action<AdLoadResult> done) =>
        LoadLater(done).Forget(world, "simulated advert load");

    public void Show(AdKind kind, string placementId, AdPlayback playback)
    {
        if (Current != null || _random.NextDouble() < settings.DisplayFailureRate)
        {
            playback.DisplayFailed(DisplayErrorCode);
            return;
        }
        var spot = AdSpots.All[_nextSpot++ % AdSpots.All.Count];
        var info = new AdCallbackInfo("simulated", spot.Id, placementId);
        var seconds = kind == AdKind.Rewarded ? settings.VideoSeconds : settings.InterstitialSeconds;
        audio.SetMusicPause(true);
        Current = AdShowing.Open(world, kind, spot, seconds, info, playback, OnGone);
    }

    /// <summary>A banner fills like any advert: after the load latency, or a retry later when there is no fill.</summary>
    public void ShowBanner(string placementId, BannerPos position, AdPlayback playback)
    {
        if (_banner is { IsDestroyed: false })
        {
            _banner.Position = position;
            return;
        }
        BannerLater(placementId, position, playback).Forget(world, "simulated banner load");
    }

    private async Task BannerLater(string placementId, BannerPos position, AdPlayback playback)
    {
        await world.Scheduler.Delay((int)(settings.LoadLatencySeconds * 1000));
        while (_random.NextDouble() >= settings.Fill)
            await world.Scheduler.Delay(BannerRetryMilliseconds);
        _banner = AdBanner.Open(world, placementId, playback);
        _banner.Position = position;
    }

    private void OnGone()
    {
        Current = null;
        audio.SetMusicPause(false);
    }

    private async Task LoadLater(Action<AdLoadResult> done)
    {
        await world.Scheduler.Delay((int)(settings.LoadLatencySeconds * 1000));
        if (_random.NextDouble() >= settings.Fill) done(AdLoadResult.Failed(NoFillCode, "no fill"));
        else if (_random.NextDouble() < settings.LoadFailureRate) done(AdLoadResult.Failed(NetworkErrorCode, "network error"));
        else done(AdLoadResult.Ok);
    }
}
