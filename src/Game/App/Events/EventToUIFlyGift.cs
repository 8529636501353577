namespace Coingrove.Game.App.Events;

/// <summary>A change of the flying gift's cycle.</summary>
public class EventToUIFlyGift(EFlyGiftState state)
{
    public EFlyGiftState State { get; } = state;
}
