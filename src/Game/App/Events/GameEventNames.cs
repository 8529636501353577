/*
 * Gives senders and subscribers of the named bus one shared spelling per event. The bus is
 * addressed by string, so the compiler cannot check that a payload suits its name; EventAppFocus,
 * for example, is sent with an instance of the class of that name.
 */
namespace Coingrove.Game.App.Events;

/// <summary>Names of the game's events on the named bus (group "default" unless noted).</summary>
public static class GameEventNames
{
    /// <summary>
    /// Passed as the last argument of Events.Call, next to the event's name.
    /// </summary>
    public const string Group = "default";

    public const string EventAppFocus = "EventAppFocus";
    public const string EventGameStausChange = "EventGameStausChange";
    public const string EventMaskSwitch = "EventMaskSwitch";
    public const string EventTipMessage = "EventTipMessage";
    public const string EventToUIBackMain = "EventToUIBackMain";
    public const string EventToUICollectDrag = "EventToUICollectDrag";
    public const string EventToUIFlyGift = "EventToUIFlyGift";
    public const string EventToUIGameMoneyUpdate = "EventToUIGameMoneyUpdate";
    public const string EventToUIRainState = "EventToUIRainState";
    public const string EventToUIScreenMoveEnd = "EventToUIScreenMoveEnd";
    public const string EventToUITaskValueChange = "EventToUITaskValueChange";
    public const string EventToUITutorial = "EventToUITutorial";
    public const string EventToUIUpgradeTree = "EventToUIUpgradeTree";
}
