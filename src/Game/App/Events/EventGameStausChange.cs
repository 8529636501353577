namespace Coingrove.Game.App.Events;

/// <summary>A request to change the game status.</summary>
public class EventGameStausChange(EGameStatus gameStatus, object? bringInfo)
{
    public EGameStatus GameStatus { get; } = gameStatus;

    /// <summary>Always null in the game.</summary>
    public object? BringInfo { get; } = bringInfo;
}
