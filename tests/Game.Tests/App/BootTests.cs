/*
 * Boots the real game through BootedGame and checks its service order, loading curtain, error
 * reporting, focus events and shutdown. Most tests step frames until IsPlaying holds and then read
 * the log, the scenes and the core. HearthCore.Main and UILoading.Ins are static and shared by all
 * games in the process, so the class joins GameCollection and a running game has to quit before
 * the next one boots.
 */
using System.Text.RegularExpressions;
using Coingrove.Engine;
using Coingrove.Engine.Input;
using Coingrove.Engine.Rendering;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Game;
using Hearth;

namespace Coingrove.Game.Tests.App;

[Collection(GameCollection.Name)]
public sealed partial class BootTests
{
    /// <summary>
    /// The names must match each provider's ServiceName, in order. A service that is added, removed
    /// or moved has to be changed here as well.
    /// </summary>
    private static readonly string[] s_startOrder =
    [
        "Hearth.AssetFileSystem", "Hearth.I18N", "Hearth.UIKit", "Hearth.PersistManager", "Hearth.AudioManager",
        "Hearth.VibrationManager", "Hearth.NTPManager", "Hearth.PoolManager", "Hearth.ExtraDataManager",
        "Hearth.UIManager", "Hearth.SDKDataManager", "Hearth.EventManager", "Hearth.ADManager", "Hearth.FXManager",
    ];

    [GeneratedRegex(@"Service started: (\S+)")]
    private static partial Regex ServiceStarted();

    /// <summary>
    /// Keeps the log lines that report a start and takes the name up to the next space, so the
    /// result follows the order in which the services really started.
    /// </summary>
    private static string[] StartedServices(BootedGame game) =>
        [.. game.Log.Lines.Select(l => ServiceStarted().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value)];

    [Fact]
    public void The_game_boots_its_fourteen_services_in_order_and_enters_play()
    {
        using var game = BootedGame.Load();
        game.StepUntil(() => game.IsPlaying);

        // The first check covers the order of the provider list, the second the starts that were
        // logged. A service that is listed but fails to start would pass only the first.
        Assert.Equal(s_startOrder, game.Core.Providers.Select(p => p.ServiceName));
        Assert.Equal(s_startOrder, StartedServices(game));
        Assert.True(game.Log.Contains("EventGameStausChange : ToNormalStart"));
        Assert.True(game.Log.Contains("SceneLoad 1"));
        Assert.True(AppManager.GameRunning);
        Assert.True(AppManager.IsInput);
        Assert.Empty(game.Errors);

        var cameras = game.Core.Resolve<ICameraM>();
        Assert.Same(game.World.Scenes.Find("CameraTree")!.GetComponent<Camera>(), cameras.CameraTree);
        Assert.Same(game.World.Scenes.Find("CameraBg")!.GetComponent<Camera>(), cameras.CameraBg);
        // The Boot node must still be there after the game scene has loaded.
        Assert.NotNull(game.World.Scenes.Find("Boot"));
    }

    [Fact]
    public void The_curtain_stays_visible_through_its_half_second_fade_then_hides()
    {
        using var game = BootedGame.Load();
        game.StepUntil(() => game.IsPlaying);
        var curtain = UILoading.Ins!;
        Assert.True(curtain.IsFading);
        var fadeStart = game.World.Time.Time;

        // Halfway through the half second the alpha must be strictly between its ends, which rules
        // out both a fade that has not begun and one that jumps to the end.
        game.StepUntil(() => game.World.Time.Time >= fadeStart + 0.25);
        Assert.True(curtain.Node.ActiveSelf);
        Assert.InRange(curtain.Alpha, 0.01f, 0.99f);

        game.StepUntil(() => !curtain.Node.ActiveSelf);

        var hiddenAfter = game.World.Time.Time - fadeStart;
        // The lower bound allows for rounding. The upper one allows two frames of 1/60 second,
        // about 0.533 in all, because the end is only seen on a frame step.
        Assert.InRange(hiddenAfter, 0.5 - 1e-6, 0.5 + 2.0 / 60);
        Assert.Equal(0f, curtain.Alpha);
    }

    [Fact]
    public void A_failing_service_start_is_logged_with_its_name_and_the_others_still_start()
    {
        // Load runs this callback after registering the game's own scenes and before loading the
        // boot scene, so this registration takes the place of the usual one. The scene therefore
        // has to bring its own curtain.
        using var game = BootedGame.Load(world => world.Scenes.Register(GameScenes.BootIndex, "Boot", scene =>
        {
            var boot = new Node("Boot");
            boot.AddComponent<Boot>().CreateProviders = () =>
            {
                var providers = GameProviders.CreateInStartOrder().ToList();
                // Index 5 is between AudioManager and VibrationManager, so nine services still
                // have to start after the failure.
                providers.Insert(5, new FailingProvider());
                return providers;
            };
            var curtain = new Node("UILoading");
            curtain.AddComponent<UILoading>();
            scene.Add(boot);
            scene.Add(curtain);
        }));

        game.StepUntil(() => game.IsPlaying);

        Assert.Equal(["Hearth.Broken --> Broken Error On Start (code 406)"], game.Errors);
        // The broken service is missing from this list too, so a failed start must not be logged
        // as started.
        Assert.Equal(s_startOrder, StartedServices(game));
    }

    [Fact]
    public void Focus_changes_reach_the_game_in_both_directions()
    {
        using var game = BootedGame.Load();
        game.StepUntil(() => game.IsPlaying);
        var seen = new List<bool>();
        game.Core.Events.Register(GameEventNames.EventAppFocus, p => seen.Add(((EventAppFocus)p!).AppFocus));

        // Each change gets its own frame, and the handler must see both in the order they were
        // sent.
        game.World.Input.Queue.Enqueue(InputEvent.FocusChanged(false));
        game.World.Step();
        game.World.Input.Queue.Enqueue(InputEvent.FocusChanged(true));
        game.World.Step();

        Assert.Equal([false, true], seen);
    }

    [Fact]
    public void Quitting_disposes_the_game_then_closes_the_core_and_the_game_can_boot_again()
    {
        using var first = BootedGame.Load();
        first.StepUntil(() => first.IsPlaying);
        // Kept in a variable because game.Core reads the static HearthCore.Main, which no longer
        // gives this core after the quit.
        var firstCore = first.Core;

        first.Quit();
        first.StepFrames(1);
        Assert.Equal(0, firstCore.Events.HandlerCount(GameEventNames.EventGameStausChange));
        Assert.True(first.Log.Contains("Hearth core closed"));
        Assert.Null(UILoading.Ins);

        // Both games are disposed at the end, the second one first. The first does not quit again,
        // because Dispose only does so while the running core belongs to its own world.
        using var second = BootedGame.Load();
        second.StepUntil(() => second.IsPlaying);
        Assert.NotSame(firstCore, second.Core);
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void A_boot_destroyed_before_it_started_closes_nothing()
    {
        using var game = BootedGame.Load();
        var boot = game.World.Scenes.Find("Boot")!.GetComponent<Boot>()!;
        // Load steps no frame, so the node is switched off and destroyed before Boot has built a
        // core. With no core, nothing may be closed or logged as closed.
        boot.Node.SetActive(false);
        boot.Node.Destroy();
        game.StepFrames(2);

        Assert.Null(boot.Core);
        Assert.False(game.Log.Contains("Hearth core closed"));
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Registers and initialises without trouble, then fails in OnStart by returning an error
    /// rather than throwing. A null result means success.
    /// </summary>
    private sealed class FailingProvider : IHearthProvider
    {
        public string ServiceName => "Hearth.Broken";
        public void OnServiceRegister(HearthCore core) { }
        public Task<HearthError?> OnInit(HearthCore core) => Task.FromResult<HearthError?>(null);
        public Task<HearthError?> OnStart(HearthCore core) => Task.FromResult<HearthError?>(new HearthError("Broken Error On Start", 406));
        public void OnQuit() { }
        public Task OnRestart() => Task.CompletedTask;
    }
}
