/*
 * Fills one card with two rows: three pills, each driven by a different button behaviour, and
 * below them two switches and a level counter. Build makes the faces with InteractionKit, adds the
 * behaviour to the same node and routes each event to the say callback. State lives in locals
 * captured by the handlers, so it lasts as long as the widgets do.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// The button family: a collect pill that grows while pressed, a close pill that fades, an
/// upgrade pill that repeats while held, and two switches (the sound one mutes the clicks).
/// </summary>
internal static class ButtonsCard
{
    public static void Build(InteractionKit kit, Node column, IAudio audio, Action<string> say)
    {
        var card = kit.Card("Buttons", column, 400, "Buttons");
        var pills = kit.Row("Pills", card.Node, new Vector2(980, 130), new Vector2(0, 40), 36).Node;

        var collect = kit.Pill("BtnCollect", pills, new Vector2(290, 124), ButtonColour.Green, "Collect", "Collect");
        collect.Node.AddComponent<XScaleButton>().OnClick.AddListener(() => say("Collect clicked"));

        var close = kit.Pill("BtnClose", pills, new Vector2(290, 124), ButtonColour.Blue, "Close", "Close");
        var fade = close.Node.AddComponent<XFadeButton>();
        // Face and title are separate graphics, so both are listed; one left out would not be part
        // of the fade.
        fade.Graphics.Add(close.Node.GetComponent<Image>()!);
        fade.Graphics.Add(close.Node.Find("title")!.GetComponent<Label>()!);
        fade.OnClick.AddListener(() => say("Close clicked"));

        // The upgrade pill has no engine button: the long press handles the pointer itself.
        var upgrade = kit.PillFace("BtnUpgrade", pills, new Vector2(290, 124), ButtonColour.Orange, "Upgrade", "Upgrade").Node.AddComponent<XLongPressButton>();

        var lower = kit.Row("Switches", card.Node, new Vector2(980, 90), new Vector2(0, -110), 22).Node;
        Switch(kit, lower, "Music", say, _ => { });
        // Mute is the inverse of the switch: off passes true to SetSoundMute. The Music switch
        // above has an empty callback and changes only its face and the status.
        Switch(kit, lower, "Sound", say, on => audio.SetSoundMute(!on));
        // Shared by the tap and hold handlers, so both advance one count: a tap gives Lv 2, and
        // the next hold repeat Lv 3.
        var level = 1;
        var levelText = InteractionKit.Label("Level", lower, new Vector2(300, 80), "Lv 1", 42, InteractionKit.Ink, bold: true);
        InteractionKit.Localised(InteractionKit.Label("HoldHint", card.Node, new Vector2(420, 50), "Hold to upgrade", 30, InteractionKit.SoftInk, new Vector2(326, -160)), "Hold to upgrade");

        upgrade.OnClick.AddListener(() =>
        {
            levelText.Text = $"Lv {++level}";
            say($"Upgrade tapped: level {level}");
        });
        upgrade.LongPressHandler = count =>
        {
            levelText.Text = $"Lv {++level}";
            say($"Upgrade held: level {level} (repeat {count})");
        };
    }

    /// <summary>
    /// The name serves as caption, localisation key and part of the node names. The switch starts
    /// on without calling changed, so the caller must have the real state on beforehand, as
    /// InteractionGallery does by unmuting the sound first.
    /// </summary>
    private static void Switch(InteractionKit kit, Node row, string name, Action<string> say, Action<bool> changed)
    {
        InteractionKit.Localised(InteractionKit.Label($"{name}Label", row, new Vector2(170, 80), name, 40, InteractionKit.Ink, bold: true), name);
        var face = kit.SwitchFace($"Toggle{name}", row);
        var toggle = face.Node.AddComponent<SimpleToggle>();
        // SwitchFace names its two children "On" and "Off"; both are assigned before the first
        // Toggle call, which applies the starting state to them.
        toggle.On = face.Node.Find("On");
        toggle.Off = face.Node.Find("Off");
        var on = true;
        toggle.Toggle(on);
        toggle.AddHandler(() =>
        {
            on = !on;
            toggle.Toggle(on);
            changed(on);
            say($"{name} {(on ? "on" : "off")}");
        });
    }
}
