/*
 * Builds an AppManager with real audio, persistence and entity managers around a fresh HearthCore,
 * and puts stubs in place of network time, pages and the game. Tests send status changes through
 * Request, which raises the event on the core's bus, and read the outcome from App, Game, Log and
 * Tips. The bindings must all be in place before IApp is resolved.
 */
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Game;
using Coingrove.Game.UI;
using Hearth;
using Coingrove.Testing;

namespace Coingrove.Game.Tests.App;

/// <summary>An application manager in a fresh core, with network time, pages and the game manager stubbed.</summary>
internal sealed class AppFixture : IDisposable
{
    private readonly TempDataFolder _data = new();

    public AppFixture()
    {
        World = new World(new ManualClockSource());
        World.InstallOnCurrentThread();
        World.Log.AddSink(Log);
        Escaped = new EscapedErrors(World);
        Core = HearthCore.Create(World);
        var c = Core.Container;
        c.BindInstance(_data.Paths);
        c.BindInstance<INTP>(Ntp);
        c.BindInstance<IUI>(UI);
        c.BindInstance<IGame>(Game);
        c.BindSingleton<IAudio, AudioManager>();
        c.BindSingleton<IPersist, PersistManager>();
        c.BindSingleton<IEntityManager, EntityManager>();
        c.BindSingleton<IApp, AppManager>();
        // GameRunning and IsInput are static, so values left by an earlier test would show up
        // here. The reset comes before the new manager is created.
        AppManager.ResetStatics();
        App = (AppManager)Core.Resolve<IApp>();
        Core.Events.Register(GameEventNames.EventTipMessage, p => Tips.Add(((EventTipMessage)p!).Message));
    }

    public World World { get; }

    public EscapedErrors Escaped { get; }

    public MemoryLogSink Log { get; } = new();

    public HearthCore Core { get; }

    public StubNtp Ntp { get; } = new();

    public StubUI UI { get; } = new();

    public CountingGame Game { get; } = new();

    public AppManager App { get; }

    public List<string> Tips { get; } = [];

    public GameEntityExcute Player => Core.Resolve<IEntityManager>().GameEntityExcute;

    /// <summary>
    /// The errors are checked last, so that those raised while the manager is disposed count too,
    /// and the temporary folder is gone even if the check throws.
    /// </summary>
    public void Dispose()
    {
        App.Dispose();
        _data.Dispose();
        Escaped.AssertNone();
    }

    public void Request(EGameStatus status) =>
        Core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(status, null));
}
