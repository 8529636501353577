/*
 * Takes service providers by hand through register, init, restart, start and quit, in that order,
 * against a core in a fresh world. Each row pairs a provider with its service name and with the
 * public and internal interfaces that must resolve to one instance. The test first gives the world
 * a temporary data folder, settings and localisation assets, and binds the whole provider set
 * before registering the provider under test.
 */
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Extra.Vibration;
using Coingrove.Game.I18n;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI;
using Hearth;

namespace Coingrove.Game.Tests.App;

[Collection(GameCollection.Name)]
public sealed class ProviderTests
{
    public static TheoryData<IHearthProvider, string, Type, Type> Rows => new()
    {
        { new PersistProvider(), "Hearth.PersistManager", typeof(IPersist), typeof(IPersistInternal) },
        { new AudioProvider(), "Hearth.AudioManager", typeof(IAudio), typeof(IAudioInternal) },
        { new VibrationProvider(), "Hearth.VibrationManager", typeof(IVibration), typeof(IVibrationInternal) },
        { new NTPProvider(), "Hearth.NTPManager", typeof(INTP), typeof(INTPInternal) },
        { new PoolProvider(), "Hearth.PoolManager", typeof(IPool), typeof(IPoolInternal) },
        { new ExtraDataProvider(), "Hearth.ExtraDataManager", typeof(IExtraData), typeof(IExtraDataInternal) },
        { new UIProvider(), "Hearth.UIManager", typeof(IUI), typeof(IUIInternal) },
        { new SDKDataProvider(), "Hearth.SDKDataManager", typeof(ISDKData), typeof(ISDKDataInternal) },
        { new EventProvider(), "Hearth.EventManager", typeof(IEvent), typeof(IEventInternal) },
        { new ADProvider(), "Hearth.ADManager", typeof(IAD), typeof(IADInternal) },
        { new FXProvider(), "Hearth.FXManager", typeof(IFX), typeof(IFXInternal) },
        { new I18NProvider(), "Hearth.I18N", typeof(II18N), typeof(II18NInternal) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public async Task Each_provider_binds_one_instance_under_both_interfaces(IHearthProvider provider, string name, Type service, Type internalService)
    {
        var world = new World(new ManualClockSource());
        world.InstallOnCurrentThread();
        // Disposed when the method ends, after OnQuit, so the services have their folder for as
        // long as they run.
        using var data = new TempDataFolder();
        world.Services.Set(data.Paths);
        // An empty server list gives the time service nothing to ask, so its row does not depend
        // on a network.
        world.Services.Set(new Coingrove.Game.Settings.GameSettings { TimeServers = [] });
        var core = HearthCore.Create(world);
        I18NAssetSources.AddTo(core.Assets, Path.Combine(AppContext.BaseDirectory, "Assets"));
        // The other services are bound too, since some of these take them in their constructors.
        foreach (var other in GameProviders.CreateInStartOrder()) other.OnServiceRegister(core);

        Assert.Equal(name, provider.ServiceName);
        provider.OnServiceRegister(core);
        var init = provider.OnInit(core);
        var restart = provider.OnRestart();

        // Init and restart must be finished by the time they return; awaiting init afterwards only
        // reads its result, which has to be null.
        Assert.True(init.IsCompletedSuccessfully);
        Assert.Null(await init);
        Assert.True(restart.IsCompletedSuccessfully);
        var instance = core.Container.Resolve(service);
        // The comparison is by reference, so a provider that built one object per interface would
        // fail here even if both were of the same class.
        Assert.Same(instance, core.Container.Resolve(internalService));
        // The event service starts before every service that listens to it, as at boot.
        if (provider is not EventProvider) Assert.Null(await core.Resolve<IEventInternal>().Start());
        // For the EventProvider row this is itself the first start of the event service, which is
        // why the check above leaves that row out.
        Assert.Null(await provider.OnStart(core));
        provider.OnQuit();
    }
}
