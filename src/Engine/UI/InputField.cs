using System.Text;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Engine.UI;

/// <summary>
/// A one-line text entry. A press focuses it and puts the caret at the finger; typed characters
/// (filtered by <see cref="ContentType"/> and <see cref="CharacterLimit"/>) go in at the caret;
/// Backspace and Delete remove around it; arrows, Home and End move it; Ctrl+V pastes, Ctrl+C
/// copies. Enter, Escape or a press elsewhere ends editing (<see cref="OnEndEdit"/>). The
/// <see cref="Placeholder"/> shows while the text is empty. Editing goes by whole characters: an
/// emoji (two UTF-16 units) is inserted, limited, deleted and stepped over as one.
/// </summary>
public sealed partial class InputField : Selectable, Inspection.ITextContent
{
    private string _text = "";
    private double _blinkStart;
    private Label? _caretOwner;
    private char _pendingHigh;

    public UIEvent<string> OnValueChanged { get; } = new();

    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Enter was pressed (before editing ends).</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>Shows the text; set up without wrapping or rich text.</summary>
    public Label? TextComponent { get; set; }

    public Graphic? Placeholder { get; set; }

    public ContentType ContentType { get; set; }

    /// <summary>Most characters allowed (an emoji counts as one); 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool ReadOnly { get; set; }

    public float CaretBlinkRate { get; set; } = 0.85f;

    public float CaretWidth { get; set; } = 3f;

    public Color CaretColor { get; set; } = new(0.2f, 0.2f, 0.25f);

    public bool IsFocused { get; private set; }

    /// <summary>The caret as a UTF-16 offset into <see cref="Text"/>; never between the halves of a pair.</summary>
    public int CaretPosition
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, _text.Length);
            field = Utf16Text.SplitsPair(_text, value) ? value - 1 : value;
        }
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Whether the caret is drawn this frame (blinking while focused).</summary>
    internal bool CaretVisible => IsFocused && (CaretBlinkRate <= 0 || (Node.World == null ? 0 : (World.Time.UnscaledTime - _blinkStart) % CaretBlinkRate) < CaretBlinkRate / 2);

    /// <summary>Gives the field the keyboard.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        UISystem.For(World).Focus(this);
        CaretPosition = _text.Length;
        RestartBlink();
    }

    /// <summary>Takes the keyboard away and reports the text through <see cref="OnEndEdit"/>.</summary>
    public void Deactivate()
    {
        if (!IsFocused) return;
        IsFocused = false;
        _pendingHigh = '\0';
        if (Node.World != null) UISystem.For(World).ClearFocus(this);
        OnEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        ActivateInputField();
        CaretPosition = CaretFromPointer(eventData.Position);
        RestartBlink();
    }

    /// <summary>Inserts text at the caret as typing would, character by character.</summary>
    public void Insert(string text)
    {
        if (ReadOnly) return;
        var sb = new StringBuilder(_text);
        var pos = CaretPosition;
        var count = Utf16Text.Count(_text);
        var span = text.AsSpan();
        for (var i = 0; i < span.Length;)
        {
            var units = Utf16Text.UnitsAt(span, i);
            var raw = span.Slice(i, units);
            i += units;
            // Half a pair on its own is no character to type.
            if (units == 1 && char.IsSurrogate(raw[0])) continue;
            if (CharacterLimit > 0 && count >= CharacterLimit) break;
            // A character beyond the basic plane is judged by its first half: only free text takes it.
            var ch = InputValidation.Validate(ContentType, sb.ToString(), pos, raw[0]);
            if (ch == '\0') continue;
            if (units == 1) sb.Insert(pos, ch);
            else sb.Insert(pos, raw);
            pos += units;
            count++;
        }
        if (pos == CaretPosition) return;
        SetText(sb.ToString(), true);
        CaretPosition = pos;
        RestartBlink();
    }

    public void Backspace()
    {
        if (ReadOnly || CaretPosition == 0) return;
        var pos = CaretPosition;
        var units = Utf16Text.UnitsBefore(_text, pos);
        SetText(_text.Remove(pos - units, units), true);
        CaretPosition = pos - units;
        RestartBlink();
    }

    public void DeleteForward()
    {
        if (ReadOnly || CaretPosition >= _text.Length) return;
        var pos = CaretPosition;
        SetText(_text.Remove(pos, Utf16Text.UnitsAt(_text, pos)), true);
        CaretPosition = pos;
        RestartBlink();
    }

    protected override void Update()
    {
        if (IsFocused) HandleKeys(World.Input);
        Refresh();
    }

    private bool Masked => ContentType is ContentType.Password or ContentType.Pin;

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..Utf16Text.Offset(value, CharacterLimit)];
        if (value == _text) return;
        _text = value;
        CaretPosition = Math.Min(CaretPosition, _text.Length);
        Refresh();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private void Refresh()
    {
        EnsureCaret();
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Wrap = false;
            TextComponent.Text = Masked ? new string('*', Utf16Text.Count(_text)) : _text;
            KeepCaretInView();
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }

    private void RestartBlink() => _blinkStart = Node.World == null ? 0 : World.Time.UnscaledTime;

    protected override void Awake() => Refresh();

    // The text component is often assigned after the field wakes, so the caret joins it on first use.
    private void EnsureCaret()
    {
        if (TextComponent == null || _caretOwner == TextComponent) return;
        _caretOwner = TextComponent;
        if (TextComponent.Node.GetComponentInChildren<InputCaret>(true) != null) return;
        var caret = new Node("Caret", TextComponent.Node);
        caret.AddComponent<RectTransform>().Stretch();
        caret.AddComponent(new InputCaret(this));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Deactivate();
    }
}
