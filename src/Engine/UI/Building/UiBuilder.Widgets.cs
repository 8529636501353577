using System.Numerics;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.UI.Building;

public sealed partial class UiBuilder
{
    public static readonly Vector2 ButtonSize = new(400, 130);
    public static readonly Vector2 SwitchSize = new(128, 68);

    /// <summary>A glossy pill button with its pressed look and a white title (a child named "title").</summary>
    public Button Button(Node parent, string name, string title, ButtonColour colour = ButtonColour.Green, float width = 400, float height = 130)
    {
        var image = Sliced(parent, name, SkinSprites.Button(colour), width, height);
        if (image.Sprite == null) image.Color = Theme.FlatButton;
        var button = image.Node.AddComponent<Button>();
        if (Skin != null)
        {
            button.Transition = Transition.SpriteSwap;
            button.PressedSprite = Sprite(SkinSprites.ButtonPressed(colour));
        }
        var label = Text(image.Node, "title", title, TextStyle.Button).Fill(new Padding(20, 20, 12, 18));
        label.FontSize = MathF.Min(Theme.SizeOf(TextStyle.Button), height * 0.38f);
        label.ShadowOffset = new Vector2(0, -3);
        return button;
    }

    /// <summary>A button drawn by one sprite at a size (close buttons, icon buttons).</summary>
    public Button SpriteButton(Node parent, string name, string sprite, float size)
    {
        var image = Image(parent, name, sprite).Sized(size, size);
        image.PreserveAspect = true;
        return image.Node.AddComponent<Button>();
    }

    /// <summary>An on/off switch: the green track shows while on and the knob slides with the state.</summary>
    public Toggle Switch(Node parent, string name, bool on = false)
    {
        var track = Sliced(parent, name, SkinSprites.ToggleOff, SwitchSize.X, SwitchSize.Y);
        var onTrack = Sliced(track.Node, "on", SkinSprites.ToggleOn, 0, 0).Fill();
        onTrack.RaycastTarget = false;
        if (onTrack.Sprite == null) onTrack.Color = Theme.FlatButton;
        var knob = Image(track.Node, "knob", SkinSprites.ToggleKnob).Sized(60, 60);
        knob.RaycastTarget = false;
        var toggle = track.Node.AddComponent<Toggle>();
        toggle.Graphic = onTrack;
        toggle.Transition = Transition.None;
        void Place(bool isOn) => knob.RectTransform.AnchoredPosition = new Vector2(isOn ? 30 : -30, 2);
        toggle.OnValueChanged.AddListener(Place);
        toggle.SetIsOnWithoutNotify(on);
        Place(on);
        return toggle;
    }

    /// <summary>
    /// A switch drawn in both of its states, for a page that decides the state itself: the track
    /// takes the finger, and its children "on" (green, knob right) and "off" (knob left) show one at a time.
    /// </summary>
    public SwitchFace SwitchFace(Node parent, string name, bool on = false, float width = 128, float height = 68)
    {
        var track = Sliced(parent, name, SkinSprites.ToggleOff, width, height);
        var knobSize = height * 0.88f;
        var travel = (width - height) / 2;
        Node State(string stateName, bool isOn)
        {
            var state = Rect(track.Node, stateName).Fill();
            if (isOn)
            {
                var fill = Sliced(state.Node, "track", SkinSprites.ToggleOn, 0, 0).Fill();
                fill.RaycastTarget = false;
                if (fill.Sprite == null) fill.Color = Theme.FlatButton;
            }
            var knob = Image(state.Node, "knob", SkinSprites.ToggleKnob).Sized(knobSize, knobSize).At(Anchor.Center, isOn ? travel : -travel, 2);
            knob.RaycastTarget = false;
            state.Node.SetActive(isOn == on);
            return state.Node;
        }
        return new SwitchFace(track, State("on", true), State("off", false));
    }

    /// <summary>A horizontal slider: a bar, its fill and a gold knob.</summary>
    public Slider Slider(Node parent, string name, float value = 0, float width = 600)
    {
        var slider = Sliced(parent, name, SkinSprites.BarBackground, width, 44).Node.AddComponent<Slider>();
        var fillArea = Rect(slider.Node, "FillArea").Fill();
        var fill = Sliced(fillArea.Node, "Fill", SkinSprites.BarFill, 0, 0);
        var handle = Image(fillArea.Node, "Handle", SkinSprites.SliderKnob).Sized(68, 24);
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Transition = Transition.None;
        slider.Value = value;
        return slider;
    }

    /// <summary>A one-line input field with a placeholder; the text clips to the box.</summary>
    public InputField Input(Node parent, string name, string placeholder, float width = 680, float height = 96)
    {
        var field = Sliced(parent, name, SkinSprites.InputBackground, width, height).Node.AddComponent<InputField>();
        var area = Rect(field.Node, "TextArea").Fill(new Padding(28, 28, 10, 10));
        area.Node.AddComponent<RectMask2D>();
        var text = Text(area.Node, "Text", "", TextStyle.Body, align: TextAnchor.MiddleLeft).Fill();
        var hint = Text(area.Node, "Placeholder", placeholder, TextStyle.Body, Theme.Hint, TextAnchor.MiddleLeft).Fill();
        field.TextComponent = text;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>
    /// Tabs in a row, one on at a time: the chosen tab is orange with a white title, the others
    /// cream with ink; <paramref name="onSelect"/> hears the index of a newly chosen tab.
    /// </summary>
    public ToggleGroup Tabs(Node parent, string name, IReadOnlyList<string> titles, int selected, Action<int>? onSelect = null, float tabWidth = 200)
    {
        var row = Row(parent, name, 90, 10);
        var group = row.Node.AddComponent<ToggleGroup>();
        for (var i = 0; i < titles.Count; i++)
        {
            var back = Sliced(row.Node, $"Tab{i}", SkinSprites.TabOff, tabWidth, 90);
            var on = Sliced(back.Node, "on", SkinSprites.TabOn, 0, 0).Fill();
            on.RaycastTarget = false;
            var title = Text(back.Node, "title", titles[i], TextStyle.Body).Fill(new Padding(10, 10, 6, 14));
            title.FontName = Theme.BoldFont;
            var toggle = back.Node.AddComponent<Toggle>();
            toggle.Graphic = on;
            toggle.Transition = Transition.None;
            var index = i;
            void Show(bool isOn)
            {
                title.Color = isOn ? Theme.LightInk : Theme.Ink;
                title.ShadowColor = isOn ? Theme.Shade : null;
            }
            toggle.SetIsOnWithoutNotify(i == selected);
            Show(i == selected);
            toggle.OnValueChanged.AddListener(isOn =>
            {
                Show(isOn);
                if (isOn) onSelect?.Invoke(index);
            });
            toggle.Group = group;
        }
        return group;
    }

    /// <summary>
    /// A vertical scroll list in a sunken frame: <paramref name="count"/> rows named "Row1", "Row2", …,
    /// each a rounded strip of <paramref name="rowHeight"/> that <paramref name="fillRow"/> furnishes
    /// (given the row's node and its index from 0).
    /// </summary>
    public ScrollRect List(Node parent, string name, int count, float rowHeight, Action<Node, int> fillRow, float width = 1000, float height = 560)
    {
        var frame = Inset(parent, name + "Frame", width, height);
        var view = Rect(frame.Node, name).Fill(12);
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = Rect(view.Node, "Content").At(Anchor.StretchTop);
        var group = content.Node.AddComponent<VerticalLayoutGroup>();
        group.Padding = Padding.All(12);
        group.Spacing = 10;
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < count; i++)
        {
            var row = Inset(content.Node, $"Row{i + 1}", width - 48, rowHeight);
            fillRow(row.Node, i);
        }
        scroll.Content = content;
        scroll.MovementType = MovementType.Elastic;
        return scroll;
    }
}
