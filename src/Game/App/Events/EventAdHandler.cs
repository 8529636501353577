namespace Coingrove.Game.App.Events;

/// <summary>Never sent by the game.</summary>
public class EventAdHandler
{
}
