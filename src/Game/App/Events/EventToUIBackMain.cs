namespace Coingrove.Game.App.Events;

/// <summary>A panel closed; the main screen slides its bottom bar back.</summary>
public class EventToUIBackMain
{
}
