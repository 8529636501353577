/*
 * Tests when AdLoader asks for an advert and how long it waits after a failure. The scripted
 * network answers inside the call and stamps each request with world time, and each Step moves the
 * clock 0.1 seconds, so the waits can be read from the gaps between requests.
 */
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.Sdk.Ads;

namespace Coingrove.Game.Tests.Sdk;

public sealed class AdLoaderTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("coingrove-ads-").FullName;
    private readonly ManualClockSource _clock = new() { StepSeconds = 0.1 };
    private readonly World _world;
    private readonly ScriptedAdNetwork _network = new();

    public AdLoaderTests()
    {
        _world = new World(_clock);
        _world.InstallOnCurrentThread();
        // Set here because _world does not exist yet when the field initialisers run.
        _network.Now = () => _world.Time.Time;
    }

    private AdLoader Loader(string placement = "reward_main") =>
        new(AdKind.Rewarded, placement, _network, _world, new AdAnalytics(new AnalyticsLog(Path.Combine(_folder, "a.jsonl"), _world.Log), "scripted"));

    [Fact]
    public void Failed_loads_back_off_2_4_8_16_32_then_64_seconds_and_a_success_resets_the_count()
    {
        _network.Answer = _ => AdLoadResult.Failed("204", "no fill");
        var loader = Loader();
        loader.Load();
        // Eight loads have seven gaps, 190 seconds or about 1900 steps in all. The limit of 2200
        // leaves some slack and ends the loop if the retries stop.
        for (var i = 0; i < 2200 && _network.Loads.Count < 8; i++) _world.Step();

        // Pairs each load with the next. Rounding absorbs the part of a frame by which a retry may
        // come late.
        var gaps = _network.Loads.Zip(_network.Loads.Skip(1), (a, b) => Math.Round(b.Time - a.Time)).ToArray();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps);

        _network.Answer = _ => AdLoadResult.Ok;
        // A 64 second wait is still pending after the eighth failure; 700 steps cover 70 seconds.
        for (var i = 0; i < 700 && !loader.IsReady; i++) _world.Step();
        Assert.True(loader.IsReady);
        Assert.Equal(0, loader.RetryCount);
    }

    [Theory]
    [InlineData("abc", false)]
    [InlineData("abcd", true)]
    public void A_placement_of_three_characters_or_fewer_never_loads(string placement, bool loads)
    {
        var loader = Loader(placement);
        loader.Load();
        Assert.Equal(loads, loader.IsInitialised);
        Assert.Equal(loads ? 1 : 0, _network.Loads.Count);
    }

    public void Dispose()
    {
        _world.Shutdown();
        Directory.Delete(_folder, true);
    }
}
