namespace Coingrove.Game.App.Events;

/// <summary>The view has moved back to the top screen.</summary>
public class EventToUIScreenMoveEnd
{
}
