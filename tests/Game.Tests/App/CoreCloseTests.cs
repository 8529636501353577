/*
 * Boots two cores in turn on separate worlds, closes the older one, and checks that an event
 * handler registered on the newer core still runs.
 */
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Providers;
using Hearth;

namespace Coingrove.Game.Tests.App;

[Collection(GameCollection.Name)]
public sealed class CoreCloseTests
{
    private sealed record Ping : IEventData;

    [Fact]
    public async Task Closing_an_older_core_quits_its_own_services_not_the_newer_cores()
    {
        var older = HearthCore.Create(new World(new ManualClockSource())).RegisterProvider(new EventProvider());
        await older.RunAsync();
        var newer = HearthCore.Create(new World(new ManualClockSource())).RegisterProvider(new EventProvider());
        await newer.RunAsync();
        var seen = 0;
        newer.Resolve<IEvent>().Register<Ping>(_ => seen++);

        // The close comes after the newer core has started, so a teardown that went through the
        // most recent core would drop the Ping handler and leave seen at 0.
        await older.CloseAsync();
        newer.Resolve<IEvent>().Call(new Ping());
        Assert.Equal(1, seen);
    }
}
