using Coingrove.Engine;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI;
using Coingrove.Scenarios.Tests.Fixtures;
using Coingrove.Scenarios.Tests.Tree;
using Hearth;

namespace Coingrove.Scenarios.Tests.MainScreen;

/// <summary>The whole game in play, with the main screen's pages and the steps that drive them at hand.</summary>
internal sealed class MainScreenFixture : IDisposable
{
    /// <param name="game">The game to boot (on a data folder of its own); a fresh one when none is given.</param>
    public MainScreenFixture(HeadlessGame? game = null)
    {
        Tree = new TreeFixture(game);
        Game.FramesUntil(() => Game.World.Scenes.Find("UIGame//go_TxtMoney") != null, what: "the main screen");
    }

    public TreeFixture Tree { get; }

    public HeadlessGame Game => Tree.Game;

    public HearthCore Core => Tree.Core;

    public Node Node(string path) => Game.Find(path);

    public T Get<T>(string path) where T : Component =>
        Node(path).GetComponent<T>() ?? throw new Xunit.Sdk.XunitException($"'{path}' has no {typeof(T).Name}.");

    /// <summary>Runs scenario steps (a JSON array's items) and fails the test on the first failed step.</summary>
    public void Steps(string steps)
    {
        var runner = Game.RunScenario($$"""{"steps": [{{steps}}]}""", 100_000);
        Assert.True(runner.Status == Coingrove.Scenarios.StepStatus.Done, runner.Failure);
    }

    public void Seconds(float seconds) => Game.Frames((int)MathF.Ceiling(seconds * 60));

    /// <summary>Clicks a button of the family as its click event fires (the guards of its handler are under test).</summary>
    public void Click(string path) => Get<XScaleButton>(path).OnClick.Invoke();

    public void Money(double amount)
    {
        var player = Tree.Records.GameEntityExcute;
        player.AddMoneyAmount(amount - player.MoneyAmount);
    }

    /// <summary>Tips shown from now on.</summary>
    public List<string> RecordTips()
    {
        var tips = new List<string>();
        Core.Events.Register(GameEventNames.EventTipMessage, p => tips.Add(((EventTipMessage)p!).Message), GameEventNames.Group);
        return tips;
    }

    public void Dispose() => Tree.Dispose();
}
