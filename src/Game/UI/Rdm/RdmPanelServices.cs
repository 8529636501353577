using Coingrove.Game.App.Events;
using Hearth;

namespace Coingrove.Game.UI.Rdm;

/// <summary>What the reward panels share: their tips.</summary>
public static class RdmPanelServices
{
    /// <summary>Shows a transient tip ("EventTipMessage" on the named bus).</summary>
    public static void ShowTipMsg(HearthCore core, string text) =>
        core.Events.Call(GameEventNames.EventTipMessage, new EventTipMessage(text), GameEventNames.Group);
}
