using Coingrove.Game.App;

namespace Coingrove.Game.Game;

/// <summary>The gameplay service: the board, screen moves, money rain and the per-frame step.</summary>
public interface IGame : IManger, IMangerCore, IDisposable
{
    int ScreenIndexMax { get; }

    void OnUpdate();

    Task DoScreenMoveUp();

    Task DoScreenMoveDown();

    Task DoScreenToTop();

    Task DoRain();

    Task StopRain();

    void UpgradeRain();
}
