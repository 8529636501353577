namespace Coingrove.Game.App;

/// <summary>A manager that loads what it needs before the game starts.</summary>
public interface IManger
{
    Task Preload(object? obj);
}
