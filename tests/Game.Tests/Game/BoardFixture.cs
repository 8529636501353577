using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Game.App.Events;
using Coingrove.Game.Assets.Board;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Game.Cameras;
using Coingrove.Game.Game.Effects;
using Coingrove.Game.Sdk;
using Coingrove.Game.Tests.App;
using Coingrove.Game.Tests.Data;
using Coingrove.Game.UI;
using Hearth;

namespace Coingrove.Game.Tests.Game;

/// <summary>
/// The game manager and the camera in a fresh core with the board templates (no art), the scene's
/// two cameras, saved records in a temporary folder, and a tree that records what it is asked.
/// </summary>
internal sealed class BoardFixture : IDisposable
{
    private readonly TempDataFolder _data = new();

    public BoardFixture()
    {
        World = new World(Clock);
        World.InstallOnCurrentThread();
        World.Log.AddSink(Log);
        World.Log.ErrorLogged += Errors.Add;
        Scene = World.Scenes.ActiveScene ?? World.Scenes.Persistent;
        var bg = Scene.CreateNode("CameraBg");
        bg.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        CameraBg = bg.AddComponent<Camera>();
        var tree = Scene.CreateNode("CameraTree");
        tree.LocalPosition = new System.Numerics.Vector3(0, 0, -10);
        CameraTree = tree.AddComponent<Camera>();

        Core = HearthCore.Create(World);
        BoardTemplates.Register(Core.Assets);
        var c = Core.Container;
        c.BindInstance(_data.Paths);
        c.BindInstance<INTP>(Ntp);
        c.BindInstance<IUI>(UI);
        c.BindInstance<ITree>(Tree);
        c.BindInstance<IFX>(Fx);
        (var audio, Audio) = CallRecorder.Create<IAudio>();
        c.BindInstance(audio);
        Pools = new PoolManager(Core);
        _ = Pools.Start();
        c.BindInstance<IPool>(Pools);
        c.BindSingleton<IPersist, PersistManager>();
        c.BindSingleton<IEntityManager, EntityManager>();
        var events = new EventManager();
        _ = events.Start();
        c.BindInstance<IEvent>(events);
        c.BindSingleton<ICameraM, CameraManager>();
        c.BindSingleton<IGame, GameManager>();
        GameManager.ResetStatics();
        Camera = (CameraManager)Core.Resolve<ICameraM>(CameraTree, CameraBg);
    }

    public ManualClockSource Clock { get; } = new();

    /// <summary>What the game asked of the audio service.</summary>
    public CallRecorder Audio { get; }

    public PoolManager Pools { get; }

    public World World { get; }

    public Scene Scene { get; }

    public MemoryLogSink Log { get; } = new();

    public List<string> Errors { get; } = [];

    public HearthCore Core { get; }

    public Camera CameraTree { get; }

    public Camera CameraBg { get; }

    public CameraManager Camera { get; }

    public StubNtp Ntp { get; } = new();

    public StubUI UI { get; } = new();

    public RecordingTree Tree { get; } = new();

    public StubFx Fx { get; } = new();

    public IEntityManager Entities => Core.Resolve<IEntityManager>();

    public GameManager Game => (GameManager)Core.Resolve<IGame>();

    /// <summary>Raises the tree's growth level to <paramref name="level"/> through its record.</summary>
    public void GrowTo(int level)
    {
        while (Entities.TreeEntityExcute.TreeGrowLevel < level) Entities.TreeEntityExcute.TreeGrowLevelUp();
    }

    /// <summary>Pre-initialises and enters the game as the application manager does.</summary>
    public void Enter()
    {
        Game.PreInit(null);
        Game.EnterGame(null);
        Step(1);
    }

    /// <summary>Advances the hand-set clock by 1/60 s per frame.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Preloads the label and dollar pools as the application manager does.</summary>
    public void PreloadEffectPools()
    {
        var labels = Pools.PreLoad<FloatingGmPool, FloatingGm>(FloatingGmPool.PrefabPath, 2, 10);
        var dollars = Pools.PreLoad<BranchDollarPool, BranchDollarEffect>(BranchDollarPool.PrefabPath, 2, 10);
        StepUntil(() => labels.IsCompleted && dollars.IsCompleted, 10);
    }

    public void StepUntil(Func<bool> done, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames && !done(); i++) Step(1);
        Assert.True(done(), "the condition did not come true in time");
    }

    public void Dispose()
    {
        Game.Dispose();
        _data.Dispose();
    }
}
