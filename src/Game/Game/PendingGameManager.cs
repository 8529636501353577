using Coingrove.Game.UI;
using Coingrove.Game.UI.Main;

namespace Coingrove.Game.Game;

/// <summary>Stand-in game manager until the board and tree land: one screen with the main page over it, nothing moves.</summary>
public sealed class PendingGameManager(IUI ui) : IGame
{
    public int ScreenIndexMax => 1;

    public Task Preload(object? obj) => Task.CompletedTask;

    public void PreInit(object? obj)
    {
    }

    public void EnterGame(object? obj) => ui.OpenUI<UIGame>();

    public void ExitGame(object? obj)
    {
    }

    public void OnUpdate()
    {
    }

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
