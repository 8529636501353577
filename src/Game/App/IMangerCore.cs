namespace Coingrove.Game.App;

/// <summary>A gameplay manager with the game's life cycle; every call is passed null by the game.</summary>
public interface IMangerCore
{
    void PreInit(object? obj);

    void EnterGame(object? obj);

    void ExitGame(object? obj);
}
