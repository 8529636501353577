/*
 * Fills the canvas with the gallery's widget groups, one method per band, each placing its widgets
 * at fixed spots through GalleryKit. Panels, stand-alone buttons and the list take canvas
 * coordinates, while widgets inside a panel take offsets from its centre. The methods share no
 * state and do not depend on each other. The bands stay apart only because their numbers fit
 * together: Controls spans y 870 to 1230 and the list 280 to 840, so changing one height means
 * checking its neighbours. Interactive widgets report through the say callback.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;

namespace Coingrove.Gallery;

/// <summary>The gallery's sections, top to bottom.</summary>
internal static class GallerySections
{
    public static void Fills(GalleryKit kit, Node canvas)
    {
        var panel = kit.Panel("Fills", canvas, new Vector2(540, 1530), new Vector2(1040, 270));
        float[] amounts = [0.25f, 0.6f, 1f];
        for (var i = 0; i < 3; i++)
        {
            var y = 70 - i * 62;
            // Track and fill share one centre and size, so the unfilled part shows the track; the
            // rows sit at y 70, 8 and -54.
            kit.Image($"BarBg{i}", panel.Node, new Vector2(-300, y), new Vector2(340, 44), SkinSprites.BarBackground, ImageType.Sliced);
            var fill = kit.Image($"BarFill{i}", panel.Node, new Vector2(-300, y), new Vector2(340, 44), SkinSprites.BarFill, ImageType.Filled);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillOrigin = FillOrigin.Left;
            fill.FillAmount = amounts[i];
        }
        for (var i = 0; i < 2; i++)
        {
            kit.Image($"VerticalBg{i}", panel.Node, new Vector2(-60 + i * 70, 8), new Vector2(50, 180), SkinSprites.VerticalBarBackground, ImageType.Sliced);
            var v = kit.Image($"Vertical{i}", panel.Node, new Vector2(-60 + i * 70, 8), new Vector2(50, 180), SkinSprites.VerticalBarFill, ImageType.Filled);
            v.FillMethod = FillMethod.Vertical;
            v.FillOrigin = i == 0 ? FillOrigin.Bottom : FillOrigin.Top;
            v.FillAmount = i == 0 ? 0.35f : 0.8f;
        }
        (float Amount, FillOrigin Origin, bool Clockwise)[] radial = [(0.125f, FillOrigin.Top, true), (0.5f, FillOrigin.Bottom, true), (0.85f, FillOrigin.Left, false)];
        // Each case varies amount, origin and direction together: 0.125 is 45 degrees clockwise
        // from the top, 0.85 is 306 degrees counter-clockwise from the left.
        for (var i = 0; i < radial.Length; i++)
        {
            var x = 120 + i * 140;
            // The same coin at quarter opacity and the same spot, so the part the radial fill cuts
            // away still shows as a ghost.
            var ghost = kit.Image($"RadialBack{i}", panel.Node, new Vector2(x, 8), new Vector2(120, 120), SkinSprites.Coin);
            ghost.Color = new Color(1, 1, 1, 0.25f);
            var r = kit.Image($"Radial{i}", panel.Node, new Vector2(x, 8), new Vector2(120, 120), SkinSprites.Coin, ImageType.Filled);
            r.FillMethod = FillMethod.Radial360;
            (r.FillAmount, r.FillOrigin, r.FillClockwise) = radial[i];
        }
    }

    public static void Buttons(GalleryKit kit, Node canvas, Action<string> say)
    {
        var play = kit.Button("BtnPlay", canvas, new Vector2(150, 1320), new Vector2(240, 120), ButtonColour.Green, "Play");
        play.OnClick.AddListener(() => say("Play clicked"));
        var shop = kit.Button("BtnShop", canvas, new Vector2(400, 1320), new Vector2(240, 120), ButtonColour.Orange, "Shop");
        shop.OnClick.AddListener(() => say("Shop clicked"));
        // The pressed look shown still, next to the live buttons.
        var pressed = kit.Button("BtnPressed", canvas, new Vector2(650, 1320), new Vector2(240, 120), ButtonColour.Blue, "Pressed");
        // The pressed look is set by hand, sprite and title position both. Interactable = false
        // and Transition.None then keep the button from answering the pointer and changing that
        // look.
        pressed.Node.GetComponent<Image>()!.Sprite = kit.Sprite(SkinSprites.ButtonPressed(ButtonColour.Blue));
        // Relies on the button's title child being named "title"; under another name the lookup
        // gives null and the page fails to build.
        pressed.Node.Find("title")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 0);
        pressed.Interactable = false;
        pressed.Transition = Transition.None;
        var grey = kit.Button("BtnGrey", canvas, new Vector2(900, 1320), new Vector2(240, 120), ButtonColour.Green, "Greyed");
        grey.Node.AddComponent<UIEffect>().EffectMode = EffectMode.Grayscale;
        grey.Node.GetComponent<UIEffect>()!.AffectChildren = true;
        grey.Interactable = false;
        grey.Transition = Transition.None;
        // A probe for blocked input: the status line shows this text only if a click gets through
        // although Interactable is false.
        grey.OnClick.AddListener(() => say("Greyed button clicked (should not happen)"));
    }

    public static void Controls(GalleryKit kit, Node canvas, Action<string> say)
    {
        var panel = kit.Panel("Controls", canvas, new Vector2(540, 1050), new Vector2(1040, 360));
        var on = kit.Toggle("ToggleOn", panel.Node, new Vector2(-420, 100), true);
        var off = kit.Toggle("ToggleOff", panel.Node, new Vector2(-260, 100), false);
        // Both switches already have their starting state when the listeners go on, so building
        // the page leaves the status prompt alone.
        on.OnValueChanged.AddListener(v => say($"Music {(v ? "on" : "off")}"));
        off.OnValueChanged.AddListener(v => say($"Sound {(v ? "on" : "off")}"));
        var close = GalleryKit.Place(kit.Ui.SpriteButton(panel.Node, "BtnClose", SkinSprites.CloseButton, 104), new Vector2(440, 110), new Vector2(104, 104));
        close.OnClick.AddListener(() => say("Close clicked"));
        var tabs = kit.Ui.Tabs(panel.Node, "Tabs", ["Shop", "Bag"], 0, i => say(i == 0 ? "Shop tab" : "Bag tab"));
        GalleryKit.Place(tabs, new Vector2(85, 105), new Vector2(410, 90));

        var slider = GalleryKit.Place(kit.Ui.Slider(panel.Node, "Slider"), new Vector2(-140, 0), new Vector2(600, 44));
        var value = GalleryKit.Label("SliderValue", panel.Node, new Vector2(330, 0), new Vector2(260, 60), "", 40, GalleryKit.Ink, TextAnchor.MiddleLeft);
        // Attached before Value is set: the label starts empty and only this listener writes it,
        // so the assignment of 0.4 is what makes it read "Volume 40%". In the other order it would
        // stay blank until the slider moved.
        slider.OnValueChanged.AddListener(v => value.Text = $"Volume {v * 100:0}%");
        slider.Value = 0.4f;

        var field = GalleryKit.Place(kit.Ui.Input(panel.Node, "Email", "Enter e-mail address"), new Vector2(-100, -110), new Vector2(680, 96));
        field.ContentType = ContentType.EmailAddress;
        field.CharacterLimit = 40;
        field.OnEndEdit.AddListener(t => say($"E-mail: {t}"));
        var submit = kit.Button("BtnSubmit", panel.Node, new Vector2(370, -110), new Vector2(220, 104), ButtonColour.Purple, "Send");
        // Reads the field at the moment of the click, not when editing ended, so it reports
        // whatever text is there then.
        submit.OnClick.AddListener(() => say($"Sent to {field.Text}"));
    }

    public static void List(GalleryKit kit, Node canvas, Action<string> say)
    {
        // One counter captured by all the row buttons, so the number runs over the whole list and
        // not per row.
        var collects = 0;
        var list = kit.Ui.List(canvas, "List", 50, 96, (row, index) =>
        {
            // Row numbers shown to the player start at 1, and colours and icons follow them: index
            // 5 becomes row 6, with a white background, a star, "750" coins and a blue button.
            var i = index + 1;
            row.GetComponent<Image>()!.Color = i % 2 == 0 ? Color.White : new Color(1f, 0.93f, 0.8f);
            // The icon takes no pointer hits, so a press on it reaches the row behind.
            kit.Image("Icon", row, new Vector2(-420, 0), new Vector2(72, 72), i % 3 == 0 ? SkinSprites.Star : SkinSprites.Coin).RaycastTarget = false;
            GalleryKit.Label("Name", row, new Vector2(-150, 0), new Vector2(420, 70), $"Row {i}: {i * 125:N0} coins", 38, GalleryKit.Ink, TextAnchor.MiddleLeft);
            var collect = kit.Button("BtnCollect", row, new Vector2(370, 0), new Vector2(190, 84), i % 2 == 0 ? ButtonColour.Blue : ButtonColour.Green, "Collect");
            collect.OnClick.AddListener(() => say($"Collected row {i} ({++collects} so far)"));
        }, 1040, 560);
        // The list's parent, which carries the image, is what gets placed; moving the list's own
        // node would not move its frame.
        GalleryKit.Place(list.Node.Parent!.GetComponent<Image>()!, new Vector2(540, 560), new Vector2(1040, 560));
    }

    public static void Fading(GalleryKit kit, Node canvas)
    {
        var panel = kit.Panel("Fading", canvas, new Vector2(330, 185), new Vector2(620, 140));
        var group = panel.Node.AddComponent<CanvasGroup>();
        // GroupPulse does nothing while Group is null, so it is set at once. Alpha then swings
        // between 0.2 and 1 about every 3.9 seconds, and the coin and label fade too, being
        // children of the group's node.
        panel.Node.AddComponent<GroupPulse>().Group = group;
        kit.Image("Coin", panel.Node, new Vector2(-230, 4), new Vector2(90, 90), SkinSprites.Coin);
        GalleryKit.Label("Text", panel.Node, new Vector2(50, 4), new Vector2(460, 80), "A canvas group fading", 42, GalleryKit.Ink);
    }
}
