/*
 * Stands in for the game manager in tests: entering, leaving and updating each add one to a
 * counter, while the other methods do nothing or return a completed task, so code that awaits them
 * carries on without waiting.
 */
using Coingrove.Game.Config;
using Coingrove.Game.Game;

namespace Coingrove.Game.Tests.App;

/// <summary>A game manager that counts how often the game was entered and left.</summary>
internal sealed class CountingGame : IGame
{
    public int Entered { get; private set; }

    public int Exited { get; private set; }

    public int Updates { get; private set; }

    public int ScreenIndexMax => 1;

    public object? PreFxPanel { get; set; }

    public Task Preload(object? obj) => Task.CompletedTask;
    public void PreInit(object? obj) { }
    public void EnterGame(object? obj) => Entered++;
    public void ExitGame(object? obj) => Exited++;
    public void OnUpdate() => Updates++;
    public Task DoDecorateChange(DecorateConfigData configData) => Task.CompletedTask;
    public Task DoScreenMoveUp() => Task.CompletedTask;
    public Task DoScreenMoveDown() => Task.CompletedTask;
    public Task DoScreenToTop() => Task.CompletedTask;
    public Task DoRain() => Task.CompletedTask;
    public Task StopRain() => Task.CompletedTask;
    public void UpgradeRain() { }
    /// <summary>
    /// Disposing keeps the counts, so a test can still read them after the game is torn down.
    /// </summary>
    public void Dispose() { }
}
