using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Audio;
using Hearth;

namespace Coingrove.Game.UI.Rdm;

/// <summary>What the reward panels share: their open and close sounds and tips.</summary>
public static class RdmPanelServices
{
    public const string OpenSound = "ui_pop_open";
    public const string CloseSound = "ui_pop_close";

    public static void PlayOpen(this IAudio audio) => audio.SimplePlaySound(OpenSound, 0, "ogg");

    public static void PlayClose(this IAudio audio) => audio.SimplePlaySound(CloseSound, 0, "ogg");

    /// <summary>Shows a transient tip ("EventTipMessage" on the named bus).</summary>
    public static void ShowTipMsg(HearthCore core, string text) =>
        core.Events.Call(GameEventNames.EventTipMessage, new EventTipMessage(text), GameEventNames.Group);
}
