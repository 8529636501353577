using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Game.App;
using Coingrove.Game.I18n;
using Hearth;
using Hearth.Assets;
using Coingrove.Testing;

namespace Coingrove.Game.Tests.App;

/// <summary>The real game in a world with a hand-set clock, booted from scene 0; an error that escapes fails the test at dispose.</summary>
internal sealed class BootedGame : IDisposable
{
    private readonly TempDataFolder _data = new();

    private BootedGame(World world, ManualClockSource clock, MemoryLogSink log)
    {
        World = world;
        Clock = clock;
        Log = log;
        world.Log.ErrorLogged += Errors.Add;
        Escaped = new EscapedErrors(world);
    }

    public World World { get; }

    public ManualClockSource Clock { get; }

    public MemoryLogSink Log { get; }

    /// <summary>Errors written to the log (a test checks those it cares about).</summary>
    public List<string> Errors { get; } = [];

    public EscapedErrors Escaped { get; }

    public HearthCore Core => HearthCore.Main ?? throw new InvalidOperationException("No core was built.");

    /// <summary>This world's application manager has entered the game.</summary>
    public bool IsPlaying =>
        HearthCore.Main is { } core && core.World == World && core.Container.IsCreated<IApp>()
        && ((AppManager)core.Resolve<IApp>()).GameStatus == EGameStatus.Fighting;

    /// <summary>Registers the game's scenes (then lets the test replace some) and loads the boot scene.</summary>
    public static BootedGame Load(Action<World>? replaceScenes = null)
    {
        var clock = new ManualClockSource();
        var world = new World(clock);
        world.InstallOnCurrentThread();
        world.Services.Set(new Coingrove.Game.Settings.GamePaths(Directory.CreateTempSubdirectory("coingrove-boot-").FullName));
        var log = new MemoryLogSink();
        world.Log.AddSink(log);
        var game = new BootedGame(world, clock, log);
        world.Services.Set(game._data.Paths);
        // No time servers: these tests never reach the internet, so the clock runs on the device's date.
        world.Services.Set(new Coingrove.Game.Settings.GameSettings { TimeServers = [] });
        // The shipped design tables, as the host wires them.
        var assets = new AssetFileSystem();
        assets.AddSource(new FolderAssetSource("Assets/Asset/Configs/", Path.Combine(AppContext.BaseDirectory, "Assets", "Configs"), ".json"));
        assets.AddSource(new EmptyIconAtlases());
        I18NAssetSources.AddTo(assets, Path.Combine(AppContext.BaseDirectory, "Assets"));
        assets.AddSource(new SilentClipSource());
        world.Services.Set<IAssetFileSystem>(assets);
        GameScenes.Register(world);
        replaceScenes?.Invoke(world);
        world.Scenes.LoadScene(GameScenes.BootIndex);
        return game;
    }

    /// <summary>Steps frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            World.Step();
        }
        Assert.Fail($"Condition not met after {maxFrames} frames. Errors: {string.Join(" | ", Errors)}");
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Quits as the host does: scenes are destroyed (game first), then the core closes.</summary>
    public void Quit()
    {
        World.Shutdown();
        World.SyncContext.RunPending();
    }

    public void Dispose()
    {
        if (HearthCore.Main?.World == World && HearthCore.Main.IsRunning) Quit();
        _data.Dispose();
        Escaped.AssertNone();
    }

    public GameBoot GameBoot => World.Scenes.Find("GameBoot")?.GetComponent<GameBoot>()
        ?? throw new InvalidOperationException("The game scene is not loaded.");
}
