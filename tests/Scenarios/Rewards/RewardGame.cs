using Coingrove.Engine.UI;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Sdk;
using Coingrove.Game.UI;
using Coingrove.Scenarios;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests.Rewards;

/// <summary>
/// The whole game with the cash service open against its embedded redeem server, the simulated
/// adverts loaded and the main screen up (it opens the collect panels); what the reward tests read.
/// </summary>
internal sealed class RewardGame : IDisposable
{
    private RewardGame(HeadlessGame game, HearthCore core)
    {
        Game = game;
        Core = core;
        Cash = core.Resolve<IFX>();
        Ads = core.Resolve<IAD>();
        Events = core.Resolve<IEvent>();
        Entities = core.Resolve<IEntityManager>();
        Events.Register<FXPanel>(Panels.Add);
        Events.Register<FXMoney>(Money.Add);
        Events.Register<ADEvent>(AdEvents.Add);
    }

    public HeadlessGame Game { get; }

    public HearthCore Core { get; }

    public IFX Cash { get; }

    public IAD Ads { get; }

    public IEvent Events { get; }

    public IEntityManager Entities { get; }

    public List<FXPanel> Panels { get; } = [];

    public List<FXMoney> Money { get; } = [];

    public List<ADEvent> AdEvents { get; } = [];

    /// <summary>Boots (on <paramref name="folder"/> if given) and waits for the cash service and a loaded video.</summary>
    public static RewardGame Boot(string? folder = null, Action<HeadlessGame>? beforeBoot = null)
    {
        var game = new HeadlessGame(folder);
        beforeBoot?.Invoke(game);
        game.Boot();
        game.FramesUntil(() => HearthCore.Main is { } core && core.World == game.World && core.Container.IsCreated<IFX>() && core.Container.IsCreated<IUI>(), what: "the cash service");
        var core = HearthCore.Main!;
        var fx = core.Resolve<IFX>();
        game.FramesUntilServed(() => fx.FxReady, "the redeem SDK to open");
        game.FramesUntil(core.Resolve<IAD>().IsRewardReady, what: "a loaded video");
        // The main screen opens each offer's collect panel.
        game.FramesUntil(() => game.World.Scenes.Find("UIGame") != null, what: "the main screen");
        return new RewardGame(game, core);
    }

    public void Run(string steps, int maxFrames = 20_000)
    {
        var runner = Game.RunScenario($$"""{"steps": [{{steps}}]}""", maxFrames);
        Assert.True(runner.Failure == null, runner.Failure);
    }

    /// <summary>
    /// Runs a whole scenario file with a short real pause between frames, so that its waits for
    /// the embedded server's answers (in game time) also give the server real time.
    /// </summary>
    public void RunServedFile(string file, int maxFrames = 60_000)
    {
        var runner = new ScenarioRunner(ScenarioParser.Parse(File.ReadAllText(file), Path.GetFileName(file), Game.DataFolder), Game.Host);
        for (var i = 0; i < maxFrames && runner.Tick() == StepStatus.Running; i++)
        {
            Game.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(runner.Status == StepStatus.Done, runner.Failure ?? "the scenario did not finish");
    }

    /// <summary>Steps with real pauses until the condition holds: for answers of the embedded server.</summary>
    public void Until(Func<bool> condition, string what) => Game.FramesUntilServed(condition, what);

    public string Text(string path) => Game.Find(path).GetComponent<Label>()?.Text ?? Game.Find(path).GetComponent<InputField>()!.Text;

    public bool Active(string path) => Game.Find(path).ActiveInHierarchy;

    public bool Exists(string path) => Game.World.Scenes.Find(path) != null;

    public void Dispose() => Game.Dispose();
}
