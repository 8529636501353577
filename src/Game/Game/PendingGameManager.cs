using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Physics;
using Coingrove.Game.App;
using Hearth;

namespace Coingrove.Game.Game;

/// <summary>
/// Stand-in game manager until the board lands: one screen, nothing moves. It plants the tree on
/// a bare board (a tree container on the horizon and the ground line props land on) and runs the
/// tree's frame step.
/// </summary>
public sealed class PendingGameManager(HearthCore core) : IGame
{
    public const string GroundLineName = "GroundLine";

    private ITree? _tree;
    private Node? _board;

    public int ScreenIndexMax => 1;

    private ITree Tree => _tree ??= core.Resolve<ITree>();

    public Task Preload(object? obj) => Tree.Preload(obj);

    public void PreInit(object? obj)
    {
    }

    public void EnterGame(object? obj)
    {
        if (_board is not { IsDestroyed: false })
        {
            _board = core.World.Scenes.ActiveScene?.Add(new Node("GameBoard"))
                ?? throw new InvalidOperationException("The game scene is not loaded, so the board has nowhere to go.");
            var ground = new Node(GroundLineName, _board) { Tag = GameConst.Tag_LineTrigger, LocalPosition = new Vector3(0, GameConst.ScreenHORIZONY, 0) };
            ground.AddComponent<EdgeCollider2D>().Points = [new(-12f, 30f), new(-6f, 0), new(6f, 0), new(12f, 30f)];
            _ = new Node("go_ContainerTree", _board) { LocalPosition = new Vector3(0, GameConst.ScreenHORIZONY, 0) };
        }
        Tree.EnterGame(_board.Find("go_ContainerTree"));
    }

    public void ExitGame(object? obj)
    {
    }

    public void OnUpdate() => _tree?.OnUpdate();

    public Task DoScreenMoveUp() => Task.CompletedTask;

    public Task DoScreenMoveDown() => Task.CompletedTask;

    public Task DoScreenToTop() => Task.CompletedTask;

    public Task DoRain() => Task.CompletedTask;

    public Task StopRain() => Task.CompletedTask;

    public void UpgradeRain()
    {
    }

    public void Dispose()
    {
    }
}
