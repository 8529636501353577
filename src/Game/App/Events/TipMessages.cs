using Hearth;

namespace Coingrove.Game.App.Events;

/// <summary>Shows a transient tip: "EventTipMessage" on the named bus, which the high layer shows.</summary>
public static class TipMessages
{
    public static void ShowTip(this HearthCore core, EventTipMessage tip) =>
        core.Events.Call(GameEventNames.EventTipMessage, tip, GameEventNames.Group);

    public static void ShowTip(this HearthCore core, string text) => core.ShowTip(new EventTipMessage(text));
}
