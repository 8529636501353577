using Coingrove.Game.Extra.Audio;

namespace Coingrove.Game.UI;

/// <summary>The pop every panel makes as it opens and as it closes.</summary>
public static class PageSounds
{
    public const string OpenSound = "ui_pop_open";
    public const string CloseSound = "ui_pop_close";

    public static void PlayOpen(this IAudio audio) => audio.SimplePlaySound(OpenSound, 0, "ogg");

    public static void PlayClose(this IAudio audio) => audio.SimplePlaySound(CloseSound, 0, "ogg");
}
