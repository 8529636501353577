using Coingrove.Game.App;
using Coingrove.Game.Config;

namespace Coingrove.Game.Game;

/// <summary>The gameplay service: the board, screen moves, money rain, decorations and the per-frame step.</summary>
public interface IGame : IManger, IMangerCore, IDisposable
{
    /// <summary>Tree screens the grown tree fills (at least 1).</summary>
    int ScreenIndexMax { get; }

    /// <summary>A reward panel to open next: set by the collect panels, cleared by the HUD.</summary>
    object? PreFxPanel { get; set; }

    void OnUpdate();

    /// <summary>Buys one level of a decoration (the panel has checked the purchase) and places it.</summary>
    Task DoDecorateChange(DecorateConfigData configData);

    Task DoScreenMoveUp();

    Task DoScreenMoveDown();

    Task DoScreenToTop();

    Task DoRain();

    Task StopRain();

    void UpgradeRain();
}
