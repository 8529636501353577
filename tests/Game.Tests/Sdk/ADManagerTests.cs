/*
 * Runs the ad service inside a booted game and checks the events it raises for rewarded videos,
 * coupons and interstitials. Each test calls Boot with its own ad settings and, where an advert
 * must be ready, WaitForVideo. It then shows an advert through Ads and plays the viewer through
 * Network.Current, while stepped frames move the clock. Tests with a Fill of 0 leave WaitForVideo
 * out, because no advert would become ready.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Sdk;
using Coingrove.Game.Sdk.Ads.Simulated;
using Coingrove.Game.Settings;
using Coingrove.Game.Tests.App;

namespace Coingrove.Game.Tests.Sdk;

/// <summary>The ad service in the booted game, over the simulated network, on the hand-set clock.</summary>
[Collection(GameCollection.Name)]
public sealed class ADManagerTests : IDisposable
{
    private readonly List<ADEvent> _events = [];
    /// <summary>
    /// Null until Boot runs, so Ads and Network can be used only after it.
    /// </summary>
    private BootedGame _game = null!;

    private ADManager Ads => (ADManager)_game.Core.Resolve<IAD>();

    private SimulatedAdNetwork Network => (SimulatedAdNetwork)Ads.Sdk!.Network;

    private void Boot(AdSettings ads)
    {
        _game = BootedGame.Load(world => world.Services.Set(new GameSettings { Ads = ads, TimeServers = [] }));
        _game.StepUntil(() => _game.IsPlaying);
        // Registered once the game is playing, so events raised during the boot are not recorded.
        _game.Core.Resolve<IEvent>().Register<ADEvent>(_events.Add);
    }

    /// <summary>Waits for both adverts to load; the banner's first impression comes with them and is dropped.</summary>
    private void WaitForVideo()
    {
        _game.StepUntil(() => Ads.IsRewardReady() && Ads.IsInterstitialReady() && Network.Banner != null);
        _events.Clear();
    }

    [Fact]
    public void With_no_video_ready_the_request_fails_quietly_but_keeps_its_placement()
    {
        Boot(new AdSettings { Fill = 0 });
        _game.StepFrames(120);

        Assert.False(Ads.ShowRewardAd(GameConst.Ad_Spin, false));
        // The placement is stored even though the request was refused.
        Assert.Equal(GameConst.Ad_Spin, Ads.CurrentPlaceId);
        Assert.Null(Network.Current);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_coupon_grants_at_once_without_an_advert()
    {
        Boot(new AdSettings { Fill = 0 });
        // The second argument is the coupon. With no fill there is no video to watch, so GIVEN
        // comes without an OPEN before it.
        Assert.True(Ads.ShowRewardAd("x", true));
        var given = Assert.Single(_events);
        Assert.Equal(("x", ADStatus.GIVEN), (given.UnitID, given.Status));
        Assert.Null(given.CallbackInfo);
    }

    [Fact]
    public void A_video_watched_to_its_end_opens_then_pays_once()
    {
        Boot(new AdSettings { VideoSeconds = 2 });
        WaitForVideo();
        Assert.True(Ads.ShowRewardAd(GameConst.AdUnit_Rain, false));
        // These frames must outlast the 2 second video; with fewer, Close would count as leaving
        // early and only bring up the warning.
        _game.StepFrames(150);
        Network.Current!.Close();

        Assert.Equal([ADStatus.OPEN, ADStatus.GIVEN], _events.Select(e => e.Status));
        Assert.All(_events, e => Assert.Equal(GameConst.AdUnit_Rain, e.UnitID));
        Assert.Null(Network.Current);
    }

    [Fact]
    public void A_video_closed_early_warns_first_then_closes_unpaid()
    {
        Boot(new AdSettings { VideoSeconds = 5 });
        WaitForVideo();
        Ads.ShowRewardAd(GameConst.Ad_Spin, false);
        _game.StepFrames(60);
        var showing = Network.Current!;

        // The first Close leaves the advert in place and shows the warning; the second one ends it
        // with CLOSE and no GIVEN.
        showing.Close();
        Assert.Same(showing, Network.Current);
        Assert.True(_game.World.Scenes.Find("[Advert]//go_Warning")!.ActiveSelf);
        showing.Close();

        Assert.Equal([ADStatus.OPEN, ADStatus.CLOSE], _events.Select(e => e.Status));
    }

    [Fact]
    public void Interstitial_events_carry_the_latest_rewarded_placement()
    {
        Boot(new AdSettings { VideoSeconds = 1, InterstitialSeconds = 1 });
        WaitForVideo();
        Ads.ShowRewardAd(GameConst.RedeemAD, false);
        Network.Current!.Finish();
        // Drops the rewarded video's own events, so the final check sees the interstitial's alone.
        _events.Clear();

        Assert.True(Ads.ShowInterstitialAD(GameConst.Ad_Ins_CloseRdmPanel));
        // Closing before the interstitial's 1 second is over has no effect. After 70 more frames
        // the same call works.
        Network.Current!.Close();
        Assert.NotNull(Network.Current);
        _game.StepFrames(70);
        Network.Current!.Close();

        Assert.Equal([(GameConst.RedeemAD, ADStatus.SHOW), (GameConst.RedeemAD, ADStatus.CLOSE)], _events.Select(e => (e.UnitID, e.Status)));
    }

    [Fact]
    public void A_video_that_fails_to_play_reports_its_code_and_loads_the_next_at_once()
    {
        // The video loads normally, but each attempt to show it fails, so FAIL is the single event
        // and no OPEN precedes it.
        Boot(new AdSettings { DisplayFailureRate = 1 });
        WaitForVideo();
        Ads.ShowRewardAd(GameConst.Ad_Daily, false);

        var failed = Assert.Single(_events);
        Assert.Equal((ADStatus.FAIL, SimulatedAdNetwork.DisplayErrorCode, ""), (failed.Status, failed.FailCode, failed.FailMessage));
        _game.StepUntil(Ads.IsRewardReady, 60);
    }

    /// <summary>
    /// Boot may have thrown before _game was set, hence the null check.
    /// </summary>
    public void Dispose() => _game?.Dispose();
}
