using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Layout;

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
            kit.Image($"BarBg{i}", panel.Node, new Vector2(-300, y), new Vector2(340, 44), "bar_bg", ImageType.Sliced);
            var fill = kit.Image($"BarFill{i}", panel.Node, new Vector2(-300, y), new Vector2(340, 44), "bar_fill", ImageType.Filled);
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillOrigin = FillOrigin.Left;
            fill.FillAmount = amounts[i];
        }
        for (var i = 0; i < 2; i++)
        {
            kit.Image($"VerticalBg{i}", panel.Node, new Vector2(-60 + i * 70, 8), new Vector2(50, 180), "vbar_bg", ImageType.Sliced);
            var v = kit.Image($"Vertical{i}", panel.Node, new Vector2(-60 + i * 70, 8), new Vector2(50, 180), "vbar_fill", ImageType.Filled);
            v.FillMethod = FillMethod.Vertical;
            v.FillOrigin = i == 0 ? FillOrigin.Bottom : FillOrigin.Top;
            v.FillAmount = i == 0 ? 0.35f : 0.8f;
        }
        (float Amount, FillOrigin Origin, bool Clockwise)[] radial = [(0.125f, FillOrigin.Top, true), (0.5f, FillOrigin.Bottom, true), (0.85f, FillOrigin.Left, false)];
        for (var i = 0; i < radial.Length; i++)
        {
            var x = 120 + i * 140;
            var ghost = kit.Image($"RadialBack{i}", panel.Node, new Vector2(x, 8), new Vector2(120, 120), "coin");
            ghost.Color = new Color(1, 1, 1, 0.25f);
            var r = kit.Image($"Radial{i}", panel.Node, new Vector2(x, 8), new Vector2(120, 120), "coin", ImageType.Filled);
            r.FillMethod = FillMethod.Radial360;
            (r.FillAmount, r.FillOrigin, r.FillClockwise) = radial[i];
        }
    }

    public static void Buttons(GalleryKit kit, Node canvas, Action<string> say)
    {
        var play = kit.Button("BtnPlay", canvas, new Vector2(150, 1320), new Vector2(240, 120), "green", "Play");
        play.OnClick.AddListener(() => say("Play clicked"));
        var shop = kit.Button("BtnShop", canvas, new Vector2(400, 1320), new Vector2(240, 120), "orange", "Shop");
        shop.OnClick.AddListener(() => say("Shop clicked"));
        // The pressed look shown still, next to the live buttons.
        var pressed = kit.Button("BtnPressed", canvas, new Vector2(650, 1320), new Vector2(240, 120), "blue", "Pressed");
        pressed.Node.GetComponent<Image>()!.Sprite = kit.Sprite("btn_blue_pressed");
        pressed.Node.Find("title")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0, 0);
        pressed.Interactable = false;
        pressed.Transition = Transition.None;
        var grey = kit.Button("BtnGrey", canvas, new Vector2(900, 1320), new Vector2(240, 120), "green", "Greyed");
        grey.Node.AddComponent<UIEffect>().EffectMode = EffectMode.Grayscale;
        grey.Node.GetComponent<UIEffect>()!.AffectChildren = true;
        grey.Interactable = false;
        grey.Transition = Transition.None;
        grey.OnClick.AddListener(() => say("Greyed button clicked (should not happen)"));
    }

    public static void Controls(GalleryKit kit, Node canvas, Action<string> say)
    {
        var panel = kit.Panel("Controls", canvas, new Vector2(540, 1050), new Vector2(1040, 360));
        var on = kit.Toggle("ToggleOn", panel.Node, new Vector2(-420, 100), true);
        var off = kit.Toggle("ToggleOff", panel.Node, new Vector2(-260, 100), false);
        on.OnValueChanged.AddListener(v => say($"Music {(v ? "on" : "off")}"));
        off.OnValueChanged.AddListener(v => say($"Sound {(v ? "on" : "off")}"));
        var close = kit.Image("BtnClose", panel.Node, new Vector2(440, 110), new Vector2(104, 104), "btn_close").Node.AddComponent<Button>();
        close.OnClick.AddListener(() => say("Close clicked"));
        kit.Image("TabOn", panel.Node, new Vector2(-20, 105), new Vector2(200, 90), "tab_on", ImageType.Sliced);
        kit.Image("TabOff", panel.Node, new Vector2(190, 105), new Vector2(200, 90), "tab_off", ImageType.Sliced);
        GalleryKit.Label("TabLabel", panel.Node, new Vector2(-20, 100), new Vector2(180, 60), "Shop", 40, Color.White, bold: true, shadow: true);
        GalleryKit.Label("TabLabel2", panel.Node, new Vector2(190, 100), new Vector2(180, 60), "Bag", 40, GalleryKit.Ink, bold: true);

        var slider = kit.Image("Slider", panel.Node, new Vector2(-140, 0), new Vector2(600, 44), "bar_bg", ImageType.Sliced).Node.AddComponent<Slider>();
        var fillArea = GalleryKit.Rect("FillArea", slider.Node, Vector2.Zero, Vector2.Zero);
        fillArea.Stretch();
        var fill = kit.Image("Fill", fillArea.Node, Vector2.Zero, Vector2.Zero, "bar_fill", ImageType.Sliced);
        fill.RectTransform.SizeDelta = Vector2.Zero;
        var handle = kit.Image("Handle", fillArea.Node, Vector2.Zero, new Vector2(68, 68), "slider_knob");
        handle.RectTransform.SizeDelta = new Vector2(68, 24);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Transition = Transition.None;
        var value = GalleryKit.Label("SliderValue", panel.Node, new Vector2(330, 0), new Vector2(260, 60), "", 40, GalleryKit.Ink, TextAnchor.MiddleLeft);
        slider.OnValueChanged.AddListener(v => value.Text = $"Volume {v * 100:0}%");
        slider.Value = 0.4f;

        var field = kit.Image("Email", panel.Node, new Vector2(-100, -110), new Vector2(680, 96), "input_bg", ImageType.Sliced).Node.AddComponent<InputField>();
        var area = GalleryKit.Rect("TextArea", field.Node, Vector2.Zero, new Vector2(-56, -20));
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        area.Node.AddComponent<RectMask2D>();
        var text = GalleryKit.Label("Text", area.Node, Vector2.Zero, Vector2.Zero, "", 40, GalleryKit.Ink, TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        var hint = GalleryKit.Label("Placeholder", area.Node, Vector2.Zero, Vector2.Zero, "Enter e-mail address", 40, new Color(0.55f, 0.45f, 0.35f, 0.8f), TextAnchor.MiddleLeft);
        hint.RectTransform.Stretch();
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = ContentType.EmailAddress;
        field.CharacterLimit = 40;
        field.OnEndEdit.AddListener(t => say($"E-mail: {t}"));
        var submit = kit.Button("BtnSubmit", panel.Node, new Vector2(370, -110), new Vector2(220, 104), "purple", "Send");
        submit.OnClick.AddListener(() => say($"Sent to {field.Text}"));
    }

    public static void List(GalleryKit kit, Node canvas, Action<string> say)
    {
        var frame = kit.Image("ListFrame", canvas, new Vector2(540, 560), new Vector2(1040, 560), "panel_inner", ImageType.Sliced);
        var view = GalleryKit.Rect("List", frame.Node, Vector2.Zero, new Vector2(-24, -24));
        view.AnchorMin = Vector2.Zero;
        view.AnchorMax = Vector2.One;
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = GalleryKit.Rect("Content", view.Node, Vector2.Zero, Vector2.Zero);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var group = content.Node.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(12, 12, 12, 12);
        group.Spacing = 10;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var collects = 0;
        for (var i = 1; i <= 50; i++)
        {
            var row = kit.Image($"Row{i}", content.Node, Vector2.Zero, new Vector2(900, 96), "panel_inner", ImageType.Sliced);
            row.Color = i % 2 == 0 ? Color.White : new Color(1f, 0.93f, 0.8f);
            kit.Image("Icon", row.Node, new Vector2(-420, 0), new Vector2(72, 72), i % 3 == 0 ? "star" : "coin").RaycastTarget = false;
            GalleryKit.Label("Name", row.Node, new Vector2(-150, 0), new Vector2(420, 70), $"Row {i}: {i * 125:N0} coins", 38, GalleryKit.Ink, TextAnchor.MiddleLeft);
            var row1 = i;
            var collect = kit.Button("BtnCollect", row.Node, new Vector2(370, 0), new Vector2(190, 84), i % 2 == 0 ? "blue" : "green", "Collect");
            collect.OnClick.AddListener(() => say($"Collected row {row1} ({++collects} so far)"));
        }
        scroll.Content = content;
        scroll.MovementType = MovementType.Elastic;
    }

    public static void Fading(GalleryKit kit, Node canvas)
    {
        var panel = kit.Panel("Fading", canvas, new Vector2(330, 185), new Vector2(620, 140));
        var group = panel.Node.AddComponent<CanvasGroup>();
        panel.Node.AddComponent<GroupPulse>().Group = group;
        kit.Image("Coin", panel.Node, new Vector2(-230, 4), new Vector2(90, 90), "coin");
        GalleryKit.Label("Text", panel.Node, new Vector2(50, 4), new Vector2(460, 80), "A canvas group fading", 42, GalleryKit.Ink);
    }
}
