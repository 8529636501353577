using Coingrove.Game.App;

namespace Coingrove.Game.Game;

/// <summary>The gameplay service: the board, screen moves, money rain and the per-frame step.</summary>
public interface IGame : IManger, IMangerCore, IDisposable
{
    int ScreenIndexMax { get; }

    /// <summary>A reward panel to open next: set by the collect panels, cleared by the HUD.</summary>
    object? PreFxPanel { get; set; }

    void OnUpdate();

    Task DoScreenMoveUp();

    Task DoScreenMoveDown();

    Task DoScreenToTop();

    Task DoRain();

    Task StopRain();

    void UpgradeRain();
}
