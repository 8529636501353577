/*
 * Tells receivers of EventToUIFlyGift which step the gift's cycle has reached.
 */
namespace Coingrove.Game.App.Events;

public enum EFlyGiftState
{
    ENone = 0,
    EStartFly = 1,
    EGiftClick = 2,
    ETimeUp = 3,
    EEnterNextCycle = 4,
}
